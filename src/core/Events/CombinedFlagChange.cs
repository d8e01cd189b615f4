using System.Runtime.CompilerServices;

namespace Quorvanta;

/// <summary>
/// Batches change notifications: changes between the outermost <see cref="Begin"/> and its <see cref="End"/>
/// arrive as one <see cref="OnChanged"/> with the union of their flags, and none when nothing changed.
/// </summary>
public class CombinedFlagChange<T> where T : struct, Enum
{
    static CombinedFlagChange()
    {
        if (Unsafe.SizeOf<T>() != sizeof(int))
            throw new NotSupportedException($"{typeof(T).Name} is not a 32-bit flags enum; CombinedFlagChange gathers 32-bit flags.");
    }

    public bool IsCombining { get; set; }

    public int CombiningLevels { get; set; }

    public int CombinedInt { get; set; }

    public Action<T>? OnChanged { get; set; }

    public T Combined => FromInt(CombinedInt);

    public void Begin()
    {
        IsCombining = true;
        if (CombiningLevels <= 0) CombinedInt = 0;
        CombiningLevels += 1;
    }

    public void End()
    {
        if (!IsCombining) return;
        CombiningLevels -= 1;
        if (CombiningLevels > 0) return;
        IsCombining = false;
        if (CombinedInt != 0) ReallyInvokeChanges(Combined);
        CombinedInt = 0;
    }

    public void Change(T flags)
    {
        if (IsCombining) CombinedInt |= ToInt(flags);
        else ReallyInvokeChanges(flags);
    }

    public void ReallyInvokeChanges(T t) => OnChanged?.Invoke(t);

    private static int ToInt(T flags) => Unsafe.As<T, int>(ref flags);

    private static T FromInt(int value) => Unsafe.As<int, T>(ref value);
}
