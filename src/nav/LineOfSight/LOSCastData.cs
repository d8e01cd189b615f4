namespace Quorvanta;

/// <summary>The outcome of one cast: the pose it was cast from, the cone it used and its rays in sweep order.</summary>
public class LOSCastData
{
    public Vector3 position;
    public Vector3 direction;
    public Vector3 up;
    public ConeData coneData;
    public LOSLine[] lines = [];
}
