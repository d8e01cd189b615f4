namespace Quorvanta;

/// <summary>The "a - b" text of the ranges with a chosen number of decimals.</summary>
internal static class RangeText
{
    public static string Format(int decs, double a, double b) =>
        string.Format(string.Format("{{0:f{0}}} - {{1:f{0}}}", decs), a, b);
}
