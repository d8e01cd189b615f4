namespace Quorvanta;

/// <summary>One material property block shared by every caller, so per-frame renderer settings allocate nothing.</summary>
public static class RenderUtils
{
    private static MaterialPropertyBlock? _mpb;

    public static MaterialPropertyBlock MPB => _mpb ??= new MaterialPropertyBlock();
}
