namespace Velocrant.Engine;

/// <summary>Whether a GUI control can take the keyboard.</summary>
public enum FocusType
{
    Keyboard = 1,
    Passive = 2,
}
