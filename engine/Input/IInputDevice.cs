namespace Velocrant.Engine;

/// <summary>A source of real input (the window); <see cref="SimulatedInput"/> is added on top of it.</summary>
internal interface IInputDevice
{
    /// <summary>Writes what is held now, the mouse position and the wheel turned since the last read.</summary>
    void Read(InputFrame into);
}
