namespace Velocrant.Engine;

/// <summary>The index width a mesh asks for; meshes of any size draw whichever is set.</summary>
public enum IndexFormat
{
    UInt16 = 0,
    UInt32 = 1,
}
