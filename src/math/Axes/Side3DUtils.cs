namespace Quorvanta;

public static class Side3DUtils
{
    public static Vector3Int Dir(this Side3D side) => side switch
    {
        Side3D.Top => new Vector3Int(0, 1, 0),
        Side3D.Right => new Vector3Int(1, 0, 0),
        Side3D.Front => new Vector3Int(0, 0, 1),
        Side3D.Bottom => new Vector3Int(0, -1, 0),
        Side3D.Left => new Vector3Int(-1, 0, 0),
        Side3D.Back => new Vector3Int(0, 0, -1),
        _ => Vector3Int.zero,
    };
}
