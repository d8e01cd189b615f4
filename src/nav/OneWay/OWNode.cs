namespace Quorvanta.Pathing;

/// <summary>A node of the one-way graph: it leads to the nodes it lists, inside its group (intra) or beyond it (extra).</summary>
public class OWNode : Behaviour
{
    public List<OWNode> intraConnections = new();
    public List<OWNode> extraConnections = new();

    private List<OWNode>? _Connections;
    private readonly List<int> _ConnectionPairHashes = new();
    private OWNodeGroup? _group;

    /// <summary>Raised after a connection was added or removed; node movers re-plan on it.</summary>
    public Action? OnChanged { get; set; }

    public List<OWNode> IntraConnections => intraConnections;

    public List<OWNode> ExtraConnections => extraConnections;

    public OWNodeGroup? Group => this.AutoGetParentAndCache(ref _group, includeInactive: true);

    /// <summary>Intra then extra connections, cached until the next <see cref="Connect"/> or <see cref="Disconnect"/>.</summary>
    public List<OWNode> Connections
    {
        get
        {
            if (_Connections is not null) return _Connections;
            _Connections = new List<OWNode>(intraConnections.Count + extraConnections.Count);
            _Connections.AddRange(intraConnections);
            _Connections.AddRange(extraConnections);
            _ConnectionPairHashes.Clear();
            foreach (OWNode to in _Connections) _ConnectionPairHashes.Add(OWNodeUtils.PairHash(this, to));
            return _Connections;
        }
    }

    /// <summary>For each entry of <see cref="Connections"/>, the pair hash of the segment from this node to it.</summary>
    public List<int> ConnectionPairHashes
    {
        get
        {
            _ = Connections;
            return _ConnectionPairHashes;
        }
    }

    public bool IsConnected(OWNode node) => intraConnections.Contains(node) || extraConnections.Contains(node);

    public void Connect(OWNode node)
    {
        List<OWNode> list = node.Group == Group ? intraConnections : extraConnections;
        if (list.Contains(node)) return;
        list.Add(node);
        InvokeOnChanged();
    }

    public void Disconnect(OWNode node)
    {
        bool removedIntra = intraConnections.Remove(node);
        bool removedExtra = extraConnections.Remove(node);
        if (removedIntra || removedExtra) InvokeOnChanged();
    }

    public void InvokeOnChanged()
    {
        _Connections = null;
        OnChanged?.Invoke();
    }
}
