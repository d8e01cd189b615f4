namespace Quorvanta;

[Serializable]
public class Vector3IntEvent : EditorEvent<Vector3Int>
{
}
