namespace _Velocrant.Scripts.UI.Wheel;

/// <summary>The lucky wheel's bank of free spins.</summary>
public class WheelController : Behaviour
{
}
