namespace Quorvanta;

/// <summary>The framework's debug switches, fixed in this build, and two debug chores.</summary>
public static class DebugUtils
{
    public static bool IsGod
    {
        get => false;
        set { }
    }

    public static bool IsTarvish
    {
        get => false;
        set { }
    }

    public static bool IsDebug => true;

    public static bool ToggleGodMode() => false;

    public static bool ToggleIsTarvish() => false;

    public static void ToggleDebugUI(bool? forceValue = null)
    {
    }

    public static void UnlockAll()
    {
    }

    public static void AddCoins()
    {
    }

    public static void AddMoreCoins()
    {
    }

    /// <summary>Wipes every entry of the preference store.</summary>
    public static void ClearData() => Prefs.DeleteAll();

    /// <summary>Draws the 12 edges of the box of that centre and size as debug lines.</summary>
    public static void DrawWireCube(Vector3 center, Vector3 size, Color color, float duration = 0f, bool depthTest = true)
    {
        foreach ((Vector3 a, Vector3 b) in new Bounds(center, size).GetEdges()) Debug.DrawLine(a, b, color, duration, depthTest);
    }
}
