namespace Quorvanta.Pathing;

/// <summary>
/// The last point or direction put through a transform, handed back again while the transform has not moved and the
/// same local value comes in: a mover between two path buckets asks the same question frame after frame.
/// </summary>
internal struct TransformedVector
{
    private Transform? _frame;
    private long _version;
    private Vector3 _local;
    private Vector3 _world;

    public Vector3 Point(Transform frame, Vector3 local) =>
        Reused(frame, local) ? _world : Keep(frame, local, frame.TransformPoint(local));

    public Vector3 Direction(Transform frame, Vector3 local) =>
        Reused(frame, local) ? _world : Keep(frame, local, frame.TransformDirection(local));

    private readonly bool Reused(Transform frame, Vector3 local) =>
        ReferenceEquals(frame, _frame) && frame.placementVersion == _version && SameBits(local, _local);

    private Vector3 Keep(Transform frame, Vector3 local, Vector3 world)
    {
        (_frame, _version, _local, _world) = (frame, frame.placementVersion, local, world);
        return world;
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.x) == BitConverter.SingleToInt32Bits(b.x)
        && BitConverter.SingleToInt32Bits(a.y) == BitConverter.SingleToInt32Bits(b.y)
        && BitConverter.SingleToInt32Bits(a.z) == BitConverter.SingleToInt32Bits(b.z);
}
