using System.Globalization;

namespace Varsel;

/// <summary>Helpers for parameter lists of pairs (key, value, key, value ...).</summary>
internal static class Pairs
{
    /// <summary>True for a list with an even, non-zero number of items.</summary>
    public static bool AreWhole(object?[]? items) => items is { Length: > 0 } && items.Length % 2 == 0;

    /// <summary>The pairs of a whole list in order; none for a list that is not whole.</summary>
    public static IEnumerable<(object? Key, object? Value)> Of(object?[]? items)
    {
        if (!AreWhole(items)) yield break;
        for (int i = 0; i < items!.Length; i += 2) yield return (items[i], items[i + 1]);
    }

    /// <summary>The value's text in the invariant culture; "" for none.</summary>
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static object?[] Concat(object?[] first, object?[]? rest) => rest is { Length: > 0 } ? [.. first, .. rest] : first;
}
