/*
 * Tests change flags by overlap: one shared bit is enough for a combined mask to count as
 * contained, and an empty mask never does.
 */
using static Quorvanta.PipeMesh.PipePoint;

namespace Quorvanta.PipeMesh;

public static class ChangeFlagsExt
{
    public static bool Contains(this ChangeFlags a, ChangeFlags b) => (a & b) != 0;

    public static bool ContainsAny(this ChangeFlags a, params ReadOnlySpan<ChangeFlags> flags)
    {
        foreach (ChangeFlags flag in flags)
        {
            if ((a & flag) != 0) return true;
        }
        return false;
    }
}
