namespace Velocrant.Engine;

/// <summary>Tells the runtime library's own types from the program's.</summary>
internal static class PlatformTypes
{
    public static bool IsPlatform(Type type)
    {
        if (type.Assembly == typeof(object).Assembly) return true;
        string name = type.Assembly.GetName().Name ?? "";
        return name is "mscorlib" or "netstandard" or "System" || name.StartsWith("System.", StringComparison.Ordinal)
            || name.StartsWith("Microsoft.", StringComparison.Ordinal);
    }
}
