namespace Quorvanta.DataArchitecture;

/// <summary>
/// A number read from one given value of a scene or asset value, cached until the giver reports that value changed.
/// <see cref="Setup"/> and <see cref="CleanUp"/> need <see cref="data"/> set.
/// </summary>
[Serializable]
public class ValueWrapper<T> : ValueWrapper where T : class, IValuesGiver
{
    public bool useConstant;
    public T? data;
    public int index;

    [NonSerialized] private double? _cachedDataValue;
    [NonSerialized] private Action<int>? _handler;

    private Action<int> Handler => _handler ??= OnDataChanged;

    public override double Value
    {
        get
        {
            if (useConstant) return constant;
            if (_cachedDataValue is { } cached) return cached;
            double value = data!.GetGivingValue(index);
            _cachedDataValue = value;
            return value;
        }
    }

    public override void Setup()
    {
        data!.OnGivingValueChanged -= Handler;
        data.OnGivingValueChanged += Handler;
    }

    public override void CleanUp() => data!.OnGivingValueChanged -= Handler;

    public void OnDataChanged(int changed)
    {
        if (changed != index) return;
        _cachedDataValue = null;
        if (!useConstant) InvokeMainEvent();
    }
}
