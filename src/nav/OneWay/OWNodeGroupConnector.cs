namespace Quorvanta.Pathing;

/// <summary>
/// Joins two groups while both are enabled: at the hand-picked nodes, or at the closest places of the groups with
/// nodes inserted there. The joint is kept and reused each time the groups come back.
/// </summary>
public class OWNodeGroupConnector : Behaviour
{
    public bool twoWay;
    public OWNodeGroup? fromGroup;
    public OWNodeGroup? toGroup;
    [OWNodePicker] public OWNode? fromNode;
    [OWNodePicker] public OWNode? toNode;

    public bool IsConnected { get; private set; }

    public OWNodeGroupConnection Connection { get; private set; }

    public OWNodeGroup? FinalFromGroup => fromNode ? fromNode!.Group : fromGroup ? fromGroup : null;

    public OWNodeGroup? FinalToGroup => toNode ? toNode!.Group : toGroup ? toGroup : null;

    protected override void Awake()
    {
        Subscribe(FinalFromGroup);
        Subscribe(FinalToGroup);
        UpdateConnection();
    }

    protected override void OnEnable() => UpdateConnection();

    protected override void OnDisable() => UpdateConnection();

    protected override void OnDestroy()
    {
        if (FinalFromGroup is { } from) from.EnabilityCallback -= OnGroupEnabilityChanged;
        if (FinalToGroup is { } to) to.EnabilityCallback -= OnGroupEnabilityChanged;
    }

    public void OnGroupEnabilityChanged(OWNodeGroup group) => UpdateConnection();

    /// <summary>Makes or removes the joint so that it stands exactly while the connector and both groups are on.</summary>
    public void UpdateConnection()
    {
        bool wanted = isActiveAndEnabled && IsOn(FinalFromGroup) && IsOn(FinalToGroup);
        if (wanted && !IsConnected) Connect();
        else if (!wanted && IsConnected) Disconnect();
    }

    public void Connect()
    {
        OWNodeGroupConnection connection = PrepareConnection(GetCurrentConnection());
        Connection = connection;
        if (!connection.CanConnect) return;
        connection.Connect(twoWay);
        IsConnected = true;
    }

    /// <summary>Removes both directions of the joint; the nodes inserted for it stay in their segments.</summary>
    public void Disconnect()
    {
        OWNodeGroupConnection connection = Connection;
        if (!connection.from.IsValid || !connection.to.IsValid) return;
        connection.Disconnect();
        IsConnected = false;
    }

    public OWNodeGroupConnection PrepareConnection(OWNodeGroupConnection connection)
    {
        connection.from.TryInsertNode();
        connection.to.TryInsertNode();
        return connection;
    }

    public void ResetConnection()
    {
        Disconnect();
        Connection = default;
        UpdateConnection();
    }

    /// <summary>The stored joint while it can still be made; otherwise the hand-picked ends or the groups' closest places.</summary>
    public OWNodeGroupConnection GetCurrentConnection()
    {
        if (Connection.CanConnect) return Connection;
        OWNodeGroup? fromG = FinalFromGroup, toG = FinalToGroup;
        if (!fromG || !toG) return default;
        var from = new OWNodePoint(fromG, fromNode);
        var to = new OWNodePoint(toG, toNode);
        return (from.IsValid, to.IsValid) switch
        {
            (false, false) => OWNodeUtils.FindShortestConnection(fromG!, toG!),
            (false, true) => new OWNodeGroupConnection(OWNodeUtils.FindNearestPoint(to.node!, fromG!), to),
            (true, false) => new OWNodeGroupConnection(from, OWNodeUtils.FindNearestPoint(from.node!, toG!)),
            _ => new OWNodeGroupConnection(from, to),
        };
    }

    private void Subscribe(OWNodeGroup? group)
    {
        if (!group) return;
        group!.EnabilityCallback -= OnGroupEnabilityChanged;
        group.EnabilityCallback += OnGroupEnabilityChanged;
    }

    private static bool IsOn(OWNodeGroup? group) => group && group!.isActiveAndEnabled;
}
