namespace Quorvanta;

[Serializable]
public class DoubleEvent : EditorEvent<double>
{
}
