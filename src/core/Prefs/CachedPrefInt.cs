namespace Quorvanta;

public sealed class CachedPrefInt(string key, int def = 0) : CachedPref<int>(key, def)
{
    protected override int PrefGet() => Prefs.GetInt(prefKey, defaultValue);

    protected override void PrefSet(int v) => Prefs.SetInt(prefKey, v);
}
