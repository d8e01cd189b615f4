namespace Quorvanta;

[Serializable]
public class Vector2Event : EditorEvent<Vector2>
{
}
