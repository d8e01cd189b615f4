namespace Quorvanta;

[Serializable]
public class Vector2IntEvent : EditorEvent<Vector2Int>
{
}
