/// <summary>The rope-skipping zone: drain and music only; the rope itself knocks the player.</summary>
public class RopeSkippingController : PlayerZoneController
{
}
