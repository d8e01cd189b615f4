namespace Quorvanta;

public sealed class EventedPrefBool(string key, bool def = false) : EventedPref<bool>(key, def)
{
    protected override bool DoGetValue() => Prefs.GetInt(prefKey, defaultValue ? 1 : 0) > 0;

    protected override void DoSetValue(bool v) => Prefs.SetInt(prefKey, v ? 1 : 0);
}
