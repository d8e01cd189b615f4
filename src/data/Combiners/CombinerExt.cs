using System.Globalization;
using System.Numerics;

namespace Quorvanta.DataArchitecture;

public static class CombinerExt
{
    public const string DirectSetError = "You can't change combiner value directly. Instead this will recalculate.";

    /// <summary>The fold as text; numbers in the invariant culture, so the text reads the same on every machine.</summary>
    public static string Internal_GetFormulaString(CombinerType type, object constant, object finalValue)
    {
        string? format = type switch
        {
            CombinerType.Sum => "{0} + sum(variables) = {1}",
            CombinerType.Product => "{0} * product(variables) = {1}",
            CombinerType.SubOneSum => "{0} + sum(variables - 1) = {1}",
            CombinerType.AddOneProduct => "{0} * product(variables + 1) = {1}",
            _ => null,
        };
        return format is null ? "" : string.Format(CultureInfo.InvariantCulture, format, constant, finalValue);
    }

    /// <summary>Calls <paramref name="modify"/> for every present item, in order.</summary>
    public static void Internal_HelpModifyListen<T>(ICombiner combiner, IEnumerable<T>? items, Action<T> modify)
    {
        if (items is null) return;
        foreach (T item in items)
        {
            if (item is not null) modify(item);
        }
    }

    /// <summary>The constant folded with the current values of the live variables, in list order, in T's precision.</summary>
    public static T Fold<T, K>(CombinerType type, T constant, List<K>? variables) where T : INumber<T> where K : ScriptableValue<T>
    {
        T accumulator = constant;
        if (variables is null) return accumulator;
        foreach (K variable in variables)
        {
            if (!variable) continue;
            T v = variable.Value;
            accumulator = type switch
            {
                CombinerType.Sum => accumulator + v,
                CombinerType.Product => accumulator * v,
                CombinerType.SubOneSum => accumulator + (v - T.One),
                CombinerType.AddOneProduct => accumulator * (v + T.One),
                _ => accumulator,
            };
        }
        return accumulator;
    }

    /// <summary>Subscribes <paramref name="recalculate"/> once to every present variable but the combiner itself.</summary>
    public static void Listen<K>(ICombiner combiner, List<K>? variables, Action recalculate) where K : ScriptableValue =>
        Internal_HelpModifyListen(combiner, variables, v =>
        {
            v.OnValueChanged -= recalculate;
            if (!ReferenceEquals(v, combiner)) v.OnValueChanged += recalculate;
        });

    public static void Unlisten<K>(ICombiner combiner, List<K>? variables, Action recalculate) where K : ScriptableValue =>
        Internal_HelpModifyListen(combiner, variables, v => v.OnValueChanged -= recalculate);
}
