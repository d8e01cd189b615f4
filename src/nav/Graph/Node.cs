namespace Quorvanta.GraphNav;

/// <summary>Marks a scene object as a waypoint of the <see cref="GraphMap"/> above it.</summary>
public class Node : Behaviour;
