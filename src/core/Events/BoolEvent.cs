namespace Quorvanta;

[Serializable]
public class BoolEvent : EditorEvent<bool>
{
}
