namespace Quorvanta.GraphNav;

/// <summary>An undirected edge between two nodes, listed on the map.</summary>
[Serializable]
public class Edge
{
    public Node? node1;
    public Node? node2;
}
