namespace Quorvanta;

/// <summary>
/// A typed cached preference. Its value is the type's zero value, not the default, until <see cref="Load"/>
/// runs; <see cref="Save"/> writes only once the value was assigned, or always after <see cref="SetAlwaysSaved"/>.
/// </summary>
public abstract class CachedPref<T> : CachedPref
{
    protected readonly T defaultValue;
    protected T value = default!;
    protected bool alwaysSave;
    protected bool valueEverSet;

    protected CachedPref(string key, T def) : base(key)
    {
        defaultValue = def;
    }

    public T Value
    {
        get => value;
        set
        {
            this.value = value;
            valueEverSet = true;
        }
    }

    public static implicit operator T(CachedPref<T> pref) => pref.value;

    public CachedPref<T> SetAlwaysSaved(bool b = true)
    {
        alwaysSave = b;
        return this;
    }

    public override void Load() => value = PrefGet();

    public override void Save()
    {
        if (valueEverSet || alwaysSave) PrefSet(value);
    }

    protected abstract T PrefGet();

    protected abstract void PrefSet(T v);
}
