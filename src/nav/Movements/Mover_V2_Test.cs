namespace Quorvanta.Pathing;

/// <summary>Starts each kind of movement on a <see cref="Mover_V2"/> from the editor.</summary>
public class Mover_V2_Test : Behaviour
{
    public Mover_V2? mover;
    public Transform? to;
    public SimplePath? path;
    public float pathFrom;
    public float pathTo = 1f;
    public OWNodeGroup? nodeGroup;
    [OWNodePicker] public OWNode? targetNode;

    public void MoveDirect()
    {
        mover!.ClearMove();
        mover.SetMovement(new MovementDirect(mover.transform.position, to!.position, mover.transform.up));
        mover.BeginMove();
    }

    public void MovePath()
    {
        mover!.ClearMove();
        mover.SetMovement(new MovementSimplePath(path!).SetFromToFactor(pathFrom, pathTo));
        mover.BeginMove();
    }

    /// <summary>From the group's node nearest the mover to the target node; without a path nothing starts.</summary>
    public void MoveNodes()
    {
        OWNode? start = nodeGroup!.GetNearestNode(mover!.transform.position);
        var nodes = new List<OWNode>();
        if (!start || !OWNodeUtils.FindPath(start!, targetNode!, nodes))
        {
            Debug.LogWarning($"Mover_V2_Test {name}: no path from the nearest node of {nodeGroup.name} to {targetNode?.name}; nothing starts");
            return;
        }
        mover.ClearMove();
        mover.SetMovement(new MovementNodes(nodes));
        mover.BeginMove();
    }
}
