using Quorvanta.Pathing;

namespace Velocrant.Content.Demos;

/// <summary>At start, sends every mover from one node to another, so that they queue on the way; draws the graph first.</summary>
public sealed class NodeQueue : Behaviour
{
    public NodeMover[] movers = [];
    public OWNodeGroup[] groups = [];
    public OWNode? from;
    public OWNode? to;
    public Color segmentColor = new(0.75f, 0.75f, 0.8f);

    protected override void Start()
    {
        foreach (OWNodeGroup group in groups)
        {
            foreach ((OWNode a, OWNode b) in group.Segments)
            {
                PathLine.Draw(gameObject, "Segment", [a.transform.position, b.transform.position], segmentColor, 0.06f);
            }
        }
        foreach (NodeMover mover in movers) mover.MoveNodes(from!, to!);
    }
}
