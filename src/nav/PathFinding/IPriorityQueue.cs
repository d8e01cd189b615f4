namespace Quorvanta.PathFinding;

/// <summary>Marks the search queues, so that one cache holds the queues of every node type.</summary>
public interface IPriorityQueue
{
}
