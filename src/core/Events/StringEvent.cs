namespace Quorvanta;

[Serializable]
public class StringEvent : EditorEvent<string?>
{
}
