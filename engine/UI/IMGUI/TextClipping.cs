namespace Velocrant.Engine;

/// <summary>Whether a GUI style's text may run past its rectangle.</summary>
public enum TextClipping
{
    Overflow = 0,
    Clip = 1,
}
