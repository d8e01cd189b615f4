namespace Quorvanta;

public sealed class CachedPrefFloat(string key, float def = 0f) : CachedPref<float>(key, def)
{
    protected override float PrefGet() => Prefs.GetFloat(prefKey, defaultValue);

    protected override void PrefSet(float v) => Prefs.SetFloat(prefKey, v);
}
