namespace Quorvanta;

public sealed class EventedPrefInt(string key, int def = 0) : EventedPref<int>(key, def)
{
    protected override int DoGetValue() => Prefs.GetInt(prefKey, defaultValue);

    protected override void DoSetValue(int v) => Prefs.SetInt(prefKey, v);
}
