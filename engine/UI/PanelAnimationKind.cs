namespace Velocrant.Engine;

/// <summary>What a panel animation changes: the panel's alpha, or its scale.</summary>
public enum PanelAnimationKind
{
    Fade = 0,
    Scale = 1,
}
