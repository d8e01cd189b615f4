namespace Quorvanta;

/// <summary>Settings of a UI canvas group that a component drives; -1 stands for all of them.</summary>
[Flags]
public enum CanvasGroupFeature
{
    Alpha = 1,
    Interactable = 2,
    BlockRaycasts = 4,
    IgnoreParentGroups = 8,
}
