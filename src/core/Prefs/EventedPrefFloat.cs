namespace Quorvanta;

public sealed class EventedPrefFloat(string key, float def = 0f) : EventedPref<float>(key, def)
{
    protected override float DoGetValue() => Prefs.GetFloat(prefKey, defaultValue);

    protected override void DoSetValue(float v) => Prefs.SetFloat(prefKey, v);
}
