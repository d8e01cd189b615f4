/*
 * Serves as the key of GraphMapData's edge and path dictionaries, so a connection stored from one
 * end is found from the other.
 */
namespace Quorvanta.GraphNav;

/// <summary>Two node records in either order: a pair and its reverse are equal and hash alike.</summary>
public readonly struct NodePair : IEquatable<NodePair>
{
    public readonly NodeData node1;
    public readonly NodeData node2;

    public NodePair(NodeData node1, NodeData node2)
    {
        this.node1 = node1;
        this.node2 = node2;
    }

    /// <summary>
    /// Null when the record is neither end.
    /// </summary>
    public NodeData? GetOther(NodeData of) =>
        ReferenceEquals(of, node1) ? node2 : ReferenceEquals(of, node2) ? node1 : null;

    public bool Equals(NodePair other) =>
        (ReferenceEquals(node1, other.node1) && ReferenceEquals(node2, other.node2))
        || (ReferenceEquals(node1, other.node2) && ReferenceEquals(node2, other.node1));

    public override bool Equals(object? obj) => obj is NodePair other && Equals(other);

    /// <summary>
    /// XOR ignores order, as Equals does; a record paired with itself hashes to 0.
    /// </summary>
    public override int GetHashCode() => Hash(node1) ^ Hash(node2);

    public static bool operator ==(NodePair a, NodePair b) => a.Equals(b);

    public static bool operator !=(NodePair a, NodePair b) => !a.Equals(b);

    /// <summary>
    /// Hashes by identity to match ReferenceEquals: two records at one position stay distinct.
    /// </summary>
    private static int Hash(NodeData? n) => n is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(n);
}
