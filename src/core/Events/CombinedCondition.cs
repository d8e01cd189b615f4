namespace Quorvanta;

/// <summary>A boolean that many owners vote on; their votes combine by <see cref="type"/>. Votes are never removed.</summary>
public class CombinedCondition
{
    public LogicOperatorType type = LogicOperatorType.AND;
    public Action? OnValueChanged;
    private readonly bool _defaultValue;
    private readonly Dictionary<object, bool> dict = new();

    public CombinedCondition()
    {
    }

    public CombinedCondition(bool def)
    {
        _defaultValue = def;
    }

    public bool defaultValue => _defaultValue;

    /// <summary>No votes give the default; AND needs every vote true, OR one; any other type gives the default.</summary>
    public bool Value
    {
        get
        {
            if (dict.Count == 0) return _defaultValue;
            return type switch
            {
                LogicOperatorType.AND => dict.Values.All(v => v),
                LogicOperatorType.OR => dict.Values.Any(v => v),
                _ => _defaultValue,
            };
        }
    }

    public bool this[object o]
    {
        get => dict.GetOrDefault(o, false);
        set
        {
            bool before = Value;
            dict[o] = value;
            if (Value != before) OnValueChanged?.Invoke();
        }
    }

    public static implicit operator bool(CombinedCondition condition) => condition.Value;

    /// <summary>Sets every existing vote; <see cref="OnValueChanged"/> runs once when the combined value changed.</summary>
    public void SetAll(bool b)
    {
        bool before = Value;
        foreach (object owner in dict.Keys.ToList()) dict[owner] = b;
        if (Value != before) OnValueChanged?.Invoke();
    }
}
