namespace Quorvanta.Pathing;

/// <summary>The two ends of a joint between groups.</summary>
public struct OWNodeGroupConnection
{
    public OWNodePoint from;
    public OWNodePoint to;

    public OWNodeGroupConnection(OWNodePoint from, OWNodePoint to)
    {
        this.from = from;
        this.to = to;
    }

    public readonly bool IsValid => from.IsValid && to.IsValid;

    public readonly bool CanConnect => IsValid && from.node && to.node;

    public readonly void Connect(bool twoWay)
    {
        if (!CanConnect) return;
        from.node!.Connect(to.node!);
        if (twoWay) to.node!.Connect(from.node!);
    }

    /// <summary>Removes both directions, whether the joint was made one way or two.</summary>
    public readonly void Disconnect()
    {
        if (!CanConnect) return;
        from.node!.Disconnect(to.node!);
        to.node!.Disconnect(from.node!);
    }
}
