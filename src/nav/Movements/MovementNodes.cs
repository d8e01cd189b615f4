namespace Quorvanta.Pathing;

/// <summary>A travel through a chain of graph nodes, where they stood when the chain was set.</summary>
public class MovementNodes : MovementFixedPath
{
    public MovementNodes(IEnumerable<OWNode> nodes) => SetNodes(nodes);

    public List<OWNode> Nodes { get; } = new();

    public MovementNodes SetNodes(IEnumerable<OWNode> nodes)
    {
        Nodes.Clear();
        Nodes.AddRange(nodes);
        SetPath(NodesToPath(Nodes));
        return this;
    }

    public static ProcessedLinearPath NodesToPath(IEnumerable<OWNode> nodes) => Open(nodes.Select(n => n.transform.position));
}
