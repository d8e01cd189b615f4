/// <summary>The stored level number.</summary>
public class LevelPrefsManager
{
    public const string PREFS_CURRENT_LEVEL = "current_level";

    public static int CurrentLevel
    {
        get => PrefsUtils.GetInt(PREFS_CURRENT_LEVEL, 0);
        set => PrefsUtils.SetInt(PREFS_CURRENT_LEVEL, value);
    }
}
