namespace Quorvanta.Pathing;

/// <summary>Names the node a node mover may start from when the node this sits on has no path.</summary>
public class OWNodeReplacement : Behaviour
{
    [OWNodePicker] public OWNode? node;
}
