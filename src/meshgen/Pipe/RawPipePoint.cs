namespace Quorvanta.PipeMesh;

/// <summary>An editor-set point of a pipe.</summary>
[Serializable]
public class RawPipePoint
{
    public Vector3 position;
    public float radius;
}
