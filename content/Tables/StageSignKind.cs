namespace Velocrant.Content.Tables;

/// <summary>How a sign moves: turning in place, drifting, or turning to face the camera.</summary>
public enum StageSignKind
{
    Spinning,
    Floating,
    FacingCamera,
}
