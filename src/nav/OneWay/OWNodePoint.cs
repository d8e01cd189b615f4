namespace Quorvanta.Pathing;

/// <summary>A place on a segment of a group: at a node when the factor reaches an end, between two nodes otherwise.</summary>
public struct OWNodePoint
{
    public OWNodeGroup? group;
    public (OWNode?, OWNode?) segment;
    public float factor;
    public OWNode? node;

    public OWNodePoint(OWNodeGroup? group, OWNode? node)
    {
        this.group = group;
        segment = (node, node);
        factor = 0f;
        this.node = node;
    }

    public OWNodePoint(OWNodeGroup? group, (OWNode?, OWNode?) segment, float factor)
    {
        this.group = group;
        this.segment = segment;
        this.factor = factor;
        node = factor <= 0f ? segment.Item1 : factor >= 1f ? segment.Item2 : null;
    }

    public readonly bool IsValid => group && segment.Item1 && segment.Item2;

    public readonly Vector3 Pos => Vector3.Lerp(segment.Item1!.transform.position, segment.Item2!.transform.position, factor);

    /// <summary>Puts a node at this place when it lies between two nodes.</summary>
    public void TryInsertNode()
    {
        if (!IsValid || node) return;
        node = OWNodeUtils.Insert(segment.Item1!, segment.Item2!, Pos);
    }
}
