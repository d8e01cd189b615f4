namespace Velocrant.Engine;

/// <summary>Where a collider sits in its body: body point = <see cref="Offset"/> + <see cref="Rotation"/> × (scale × local point).</summary>
internal readonly record struct ShapeFrame(Vector3 Offset, Quaternion Rotation, Vector3 Scale, bool OnDynamicBody)
{
    public Vector3 ToBody(Vector3 local) => Offset + Rotation * Vector3.Scale(local, Scale);
}
