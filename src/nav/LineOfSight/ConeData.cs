namespace Quorvanta;

/// <summary>A flat vision cone: its full opening in degrees and its reach in world units.</summary>
[Serializable]
public struct ConeData
{
    public float angle;
    public float distance;

    public ConeData(float angle, float distance)
    {
        this.angle = angle;
        this.distance = distance;
    }

    /// <summary>The length of the cone's far arc.</summary>
    public readonly float arcLength => distance * angle * 0.017453292f;
}
