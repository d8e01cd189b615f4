namespace Quorvanta.PipeMesh;

[Serializable]
public class PipeMeshConfig
{
    public int ringVertsCount = 8;
    /// <summary>Write the mesh only when asked (<see cref="PipeMesh.WriteMesh"/>), not after every ring change.</summary>
    public bool manualRewrite = true;
}
