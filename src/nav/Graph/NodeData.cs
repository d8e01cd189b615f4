namespace Quorvanta.GraphNav;

/// <summary>A baked node: where its object stood when the map was baked.</summary>
public class NodeData
{
    public Vector3 position;

    public NodeData(Vector3 position) => this.position = position;
}
