namespace Quorvanta;

public sealed class CachedPrefBool(string key, bool def = false) : CachedPref<bool>(key, def)
{
    protected override bool PrefGet() => Prefs.GetInt(prefKey, defaultValue ? 1 : 0) > 0;

    protected override void PrefSet(bool v) => Prefs.SetInt(prefKey, v ? 1 : 0);
}
