namespace Quorvanta;

[Serializable]
public class Vector3Event : EditorEvent<Vector3>
{
}
