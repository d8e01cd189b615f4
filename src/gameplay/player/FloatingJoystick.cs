/// <summary>The on-screen joystick for moving and for the camera area.</summary>
public class FloatingJoystick : OnScreenJoystick
{
}
