namespace Quorvanta;

/// <summary>Lets the inspector pick one component of a dropped scene object, optionally of a required type.</summary>
public sealed class SelectComponentAttribute : PropertyAttribute
{
    public Type? typeRequire;
    public bool showInfoRow = true;
    public bool skipIfNull;

    public bool MeetTypeRequire(EngineObject? o)
    {
        if ((o is null && skipIfNull) || typeRequire is null) return true;
        if (!o) return false;
        return typeRequire.IsAssignableFrom(o!.GetType());
    }
}
