namespace Quorvanta;

[Serializable]
public class ColorEvent : EditorEvent<Color>
{
}
