namespace Quorvanta.DataArchitecture;

[Serializable]
public abstract class ReferenceValue<T, K> : ReferenceValue where K : ScriptableValue<T>
{
    public T constant = default!;
    public K? reference;

    /// <summary>The constant, or the asset's value read now.</summary>
    public T Value => Read(null);

    /// <summary>
    /// As <see cref="Value"/>; a read without the asset is a wiring error, logged naming <paramref name="owner"/>
    /// (the component holding the field), and gives the default.
    /// </summary>
    public T Read(EngineObject? owner)
    {
        if (useConstant) return constant;
        if (reference) return reference!.Value;
        string holder = owner ? $"{owner!.name} ({owner.GetType().Name})" : "A component";
        Debug.LogError($"{holder} reads its {GetType().Name} from a {typeof(K).Name}, but none is set; it gives the default.", owner);
        return default!;
    }
}
