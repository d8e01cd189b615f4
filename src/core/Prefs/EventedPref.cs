namespace Quorvanta;

/// <summary>A preference value read from and written to the store on every access, announcing each assignment.</summary>
public abstract class EventedPref
{
    protected readonly string prefKey;

    protected EventedPref(string key)
    {
        prefKey = key;
    }

    public event Action? OnValueChanged;

    public string PrefKey => prefKey;

    public virtual bool HasKey() => Prefs.HasKey(prefKey);

    protected void RaiseValueChanged() => OnValueChanged?.Invoke();
}
