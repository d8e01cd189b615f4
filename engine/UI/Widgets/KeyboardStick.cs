namespace Velocrant.Engine;

/// <summary>The steering keys read as a stick: W/A/S/D and the arrow keys, at most 1 long.</summary>
public static class KeyboardStick
{
    public static Vector2 Direction(OnScreenJoystick.AxisOptions axes = OnScreenJoystick.AxisOptions.Both)
    {
        var keys = Vector2.zero;
        if (Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow)) keys.y += 1f;
        if (Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow)) keys.y -= 1f;
        if (Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow)) keys.x += 1f;
        if (Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow)) keys.x -= 1f;
        if (axes == OnScreenJoystick.AxisOptions.Horizontal) keys.y = 0f;
        else if (axes == OnScreenJoystick.AxisOptions.Vertical) keys.x = 0f;
        return keys.sqrMagnitude > 1f ? keys.normalized : keys;
    }
}
