namespace Quorvanta.PipeMesh;

/// <summary>The editor-set points a <see cref="PipePath"/> is built from.</summary>
[Serializable]
public class RawPipePath
{
    public List<RawPipePoint> points = [];
}
