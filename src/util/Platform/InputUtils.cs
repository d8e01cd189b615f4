namespace Quorvanta;

public static class InputUtils
{
    /// <summary>True while the primary mouse button is held or at least one touch is down.</summary>
    public static bool IsPressing() => Input.GetMouseButton(0) || Input.touchCount > 0;

    public static bool GetKey(KeyCode code) => Input.GetKey(code);

    public static bool GetKeyDown(KeyCode code) => Input.GetKeyDown(code);

    public static bool GetKeyUp(KeyCode code) => Input.GetKeyUp(code);
}
