namespace Velocrant.Engine;

/// <summary>A mesh queued with <see cref="Graphics.DrawMesh(Mesh, Matrix4x4, Material, int, Camera?, int, MaterialPropertyBlock?)"/> for the current frame.</summary>
internal readonly record struct OneFrameDraw(Mesh Mesh, Matrix4x4 Matrix, Material Material, int Layer, Camera? Camera, int Submesh, MaterialPropertyBlock? Block);
