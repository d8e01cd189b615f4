namespace Quorvanta;

[Serializable]
public class IntEvent : EditorEvent<int>
{
}
