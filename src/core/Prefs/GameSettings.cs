namespace Quorvanta;

/// <summary>
/// The player's on/off settings (sound, vibration, notifications), stored as 1 or 0 under "_Settings_" plus
/// the setting's key, on when missing. Reads are memoised until <see cref="SetSetting"/> changes the setting.
/// </summary>
public static class GameSettings
{
    private static bool? _cch_sound;
    private static bool? _cch_vibration;
    private static bool? _cch_notifications;

    private static readonly SettingBase _sound = new(Setting.Sound, "SOUND", true, () => _cch_sound = null);
    private static readonly SettingBase _vibrate = new(Setting.Vibration, "VIBRATION", true, () => _cch_vibration = null);
    private static readonly SettingBase _noti = new(Setting.Notifications, "NOTIFICATIONS", true, () => _cch_notifications = null);
    private static readonly SettingBase[] settings = [_sound, _vibrate, _noti];

    public enum Setting
    {
        Sound = 0,
        Vibration = 1,
        Notifications = 2,
    }

    public static bool Sound => _cch_sound ??= GetSettingBool(Setting.Sound, true);

    public static bool Vibration => _cch_vibration ??= GetSettingBool(Setting.Vibration, true);

    public static bool Notifications => _cch_notifications ??= GetSettingBool(Setting.Notifications, true);

    public static SettingBase? GetSetting(Setting type) => Array.Find(settings, s => s.target == type);

    /// <summary>The stored setting, or <paramref name="defaultValue"/> for a value that names no setting.</summary>
    public static bool GetSettingBool(Setting target, bool defaultValue = false)
    {
        SettingBase? setting = GetSetting(target);
        if (setting is null) return defaultValue;
        return Prefs.GetInt(setting.Key, setting.defaultValue ? 1 : 0) > 0;
    }

    public static void SetSetting(Setting target, bool value)
    {
        SettingBase? setting = GetSetting(target);
        if (setting is null) return;
        Prefs.SetInt(setting.Key, value ? 1 : 0);
        setting.onChanged?.Invoke();
    }

    /// <summary>One setting: what it is, its store key and default, and what to do when it changes.</summary>
    public sealed class SettingBase(Setting target, string prefKey, bool defaultValue, Action? onChanged)
    {
        public readonly Setting target = target;
        public readonly string prefKey = prefKey;
        public readonly bool defaultValue = defaultValue;
        public readonly Action? onChanged = onChanged;

        public string Key => "_Settings_" + prefKey;
    }
}
