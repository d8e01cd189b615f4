namespace Velocrant.Engine;

/// <summary>One submesh to draw with one material for one camera.</summary>
internal struct DrawItem
{
    public Mesh Mesh;
    public int Submesh;
    public Material Material;
    public Shader Shader;
    public Matrix4x4 Matrix;
    public MaterialPropertyBlock? Block;
    public int Queue;
    public int SortingLayer;
    public int SortingOrder;
    public float Distance;
    public int Sequence;
}
