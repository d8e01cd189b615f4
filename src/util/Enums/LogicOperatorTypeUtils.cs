namespace Quorvanta;

public static class LogicOperatorTypeUtils
{
    private const LogicOperatorType Every = LogicOperatorType.AND | LogicOperatorType.OR | LogicOperatorType.XOR;

    /// <summary>True for -1 or for any set that holds one of the three operators.</summary>
    public static bool IsAll(this LogicOperatorType prop) => (int)prop == -1 || (prop & Every) != 0;

    /// <summary>True when the two sets share an operator.</summary>
    public static bool Contains(this LogicOperatorType prop, LogicOperatorType prop2) => (prop & prop2) != 0;

    /// <summary>
    /// Folds the values from the first on with the operator; false for no values. A value that is not a single
    /// operator gives the first value unchanged.
    /// </summary>
    public static bool Combine(this LogicOperatorType type, params bool[] values)
    {
        if (values.Length == 0) return false;
        bool result = values[0];
        for (int i = 1; i < values.Length; i++) result = Apply(type, result, values[i]);
        return result;
    }

    /// <summary>As the array form; the sequence is read from its start up to three times.</summary>
    public static bool Combine(this LogicOperatorType type, IEnumerable<bool> values)
    {
        if (!values.Any()) return false;
        bool result = values.First();
        foreach (bool value in values.Skip(1)) result = Apply(type, result, value);
        return result;
    }

    private static bool Apply(LogicOperatorType type, bool left, bool right) => type switch
    {
        LogicOperatorType.AND => left & right,
        LogicOperatorType.OR => left | right,
        LogicOperatorType.XOR => left ^ right,
        _ => left,
    };
}
