namespace Quorvanta.DataArchitecture;

/// <summary>
/// Lets a value pass unless its run-time type is one that names must never reach; remembers the last type it let
/// through, so a path that keeps meeting one type pays for one comparison.
/// </summary>
internal sealed class ValueGuard
{
    private Type? _passed;

    public bool Allows(object? value)
    {
        if (value is null) return true;
        Type type = value.GetType();
        if (ReferenceEquals(type, _passed)) return true;
        if (MemberAllowList.IsForbidden(type)) return false;
        _passed = type;
        return true;
    }
}
