namespace Quorvanta;

[Serializable]
public class FloatEvent : EditorEvent<float>
{
}
