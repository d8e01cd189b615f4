namespace Quorvanta.DataArchitecture;

/// <summary>A named double that announces its changes; a node of a parameter pack.</summary>
public abstract class AParameter : IValue<double>, IValue
{
    public string? name;
    protected bool dirty;

    public event Action? OnValueChanged;

    public abstract double Value { get; set; }

    /// <summary>Truncated toward zero; NaN gives 0 and numbers beyond the range give its nearest end.</summary>
    public int ValueInt => (int)Math.Clamp(Truncated, int.MinValue, int.MaxValue);

    /// <summary>Truncated toward zero; NaN gives 0 and numbers beyond the range give its nearest end.</summary>
    public long ValueLong
    {
        get
        {
            double v = Truncated;
            return v >= long.MaxValue ? long.MaxValue : v <= long.MinValue ? long.MinValue : (long)v;
        }
    }

    public float ValueFloat => (float)Value;

    private double Truncated => double.IsNaN(Value) ? 0 : Math.Truncate(Value);

    public virtual void InvokeChange()
    {
        dirty = true;
        OnValueChanged?.Invoke();
    }

    /// <summary>A readable name for messages, also for a parameter made without one.</summary>
    public override string ToString() => string.IsNullOrEmpty(name) ? $"an unnamed {GetType().Name}" : name!;

    public static implicit operator AParameter(double value) => new Parameter(value);
}
