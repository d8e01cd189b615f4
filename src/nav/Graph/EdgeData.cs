namespace Quorvanta.GraphNav;

/// <summary>A baked edge and its length.</summary>
public class EdgeData
{
    public NodePair pair;
    public float length;

    public EdgeData(NodePair pair)
    {
        this.pair = pair;
        length = Vector3.Distance(pair.node1.position, pair.node2.position);
    }
}
