namespace Quorvanta.Pathing;

/// <summary>Whether a control point's handle is used.</summary>
public enum HandleType
{
    None = 0,
    Free = 1,
}
