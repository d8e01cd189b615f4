namespace Quorvanta;

/// <summary>A baked light volume and the transform data a renderer needs to look it up.</summary>
public class VolumeLightData : DataAsset
{
    public Texture3D? lightsMap;
    public Vector3[] inverseTransformedCorners = [];
    public Matrix4x4 intermediateTransformation = Matrix4x4.identity;
}
