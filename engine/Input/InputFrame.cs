namespace Velocrant.Engine;

/// <summary>What the input devices report at one poll: keys held, the mouse and the wheel turned since the last poll.</summary>
internal sealed class InputFrame
{
    public const int KeySlots = 512;
    public const int MouseButtons = 3;

    public bool[] Keys { get; } = new bool[KeySlots];

    public bool[] Buttons { get; } = new bool[MouseButtons];

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public Vector2 Mouse { get; set; }

    public Vector2 Wheel { get; set; }

    public void CopyFrom(InputFrame other)
    {
        Array.Copy(other.Keys, Keys, KeySlots);
        Array.Copy(other.Buttons, Buttons, MouseButtons);
        Mouse = other.Mouse;
        Wheel = other.Wheel;
    }

    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(Buttons);
        Mouse = Vector2.zero;
        Wheel = Vector2.zero;
    }
}
