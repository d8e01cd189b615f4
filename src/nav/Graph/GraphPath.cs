using Quorvanta.Pathing;

namespace Quorvanta.GraphNav;

/// <summary>A found node sequence with a processed path for each direction, so one cached path serves both.</summary>
public class GraphPath
{
    public NodeData n1;
    public NodeData n2;
    public List<NodeData> nodes;
    public ProcessedLinearPath processed12;
    public ProcessedLinearPath processed21;

    public GraphPath(NodeData n1, NodeData n2, List<NodeData> nodes)
    {
        this.n1 = n1;
        this.n2 = n2;
        this.nodes = nodes;
        processed12 = Process(nodes);
        processed21 = Process(Enumerable.Reverse(nodes));
    }

    public ProcessedLinearPath GetProcessedPath(bool reversed) => reversed ? processed21 : processed12;

    /// <summary>The processed path that starts at <paramref name="from"/>'s end of the path.</summary>
    public ProcessedLinearPath GetProcessedPath(NodeData from) => ReferenceEquals(from, n1) ? processed12 : processed21;

    private static ProcessedLinearPath Process(IEnumerable<NodeData> nodes)
    {
        var path = new LinearPath();
        path.points.AddRange(nodes.Select(n => n.position));
        return new ProcessedLinearPath(path);
    }
}
