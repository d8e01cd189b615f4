namespace Quorvanta;

/// <summary>The updater's call moments; one registration may combine them, -1 standing for all.</summary>
[Flags]
public enum UpdateType
{
    Normal = 1,
    Late = 2,
    Fixed = 4,
}
