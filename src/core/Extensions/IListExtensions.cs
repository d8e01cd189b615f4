namespace Kelvaris.Core.Runtime.Extensions;

/// <summary>Small helpers over lists.</summary>
public static partial class IListExtensions
{
    public static bool IsNullOrEmpty<T>(this IList<T>? list) => list is null || list.Count == 0;
}
