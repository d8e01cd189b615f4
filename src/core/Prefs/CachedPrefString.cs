namespace Quorvanta;

public sealed class CachedPrefString(string key, string? def = null) : CachedPref<string?>(key, def)
{
    protected override string? PrefGet() => Prefs.GetString(prefKey, defaultValue!);

    protected override void PrefSet(string? v) => Prefs.SetString(prefKey, v!);
}
