namespace Quorvanta;

/// <summary>A preference value that moves between memory and the store only on <see cref="Load"/> and <see cref="Save"/>.</summary>
public abstract class CachedPref
{
    protected readonly string prefKey;

    protected CachedPref(string key)
    {
        prefKey = key;
    }

    public string PrefKey => prefKey;

    public virtual bool HasKey() => Prefs.HasKey(prefKey);

    public abstract void Load();

    public abstract void Save();
}
