namespace Quorvanta.GraphNav;

/// <summary>The waypoint graph of the <see cref="Node"/>s under this object, joined by the listed edges.</summary>
public class GraphMap : Behaviour
{
    public List<Edge> edges = new();

    /// <summary>A snapshot of the nodes under the map (inactive ones too) and of the edges; nothing bakes it by itself.</summary>
    public GraphMapData Bake() => new(GetComponentsInChildren<Node>(includeInactive: true), edges);
}
