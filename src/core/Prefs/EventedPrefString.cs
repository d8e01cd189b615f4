namespace Quorvanta;

public sealed class EventedPrefString(string key, string? def = null) : EventedPref<string?>(key, def)
{
    protected override string? DoGetValue() => Prefs.GetString(prefKey, defaultValue!);

    protected override void DoSetValue(string? v) => Prefs.SetString(prefKey, v!);
}
