using System.Text.RegularExpressions;

namespace Kelvaris.Core.Runtime.Utils;

public static class IPValidator
{
    private static readonly Regex DottedQuad = new(
        @"\b(25[0-5]|2[0-4][0-9]|[01]?[0-9][0-9]?)\.(25[0-5]|2[0-4][0-9]|[01]?[0-9][0-9]?)\.(25[0-5]|2[0-4][0-9]|[01]?[0-9][0-9]?)\.(25[0-5]|2[0-4][0-9]|[01]?[0-9][0-9]?)\b");

    /// <summary>Whether the text contains a dotted IPv4 quad between word boundaries, anywhere.</summary>
    public static bool IsValidIPAddress(string str) => DottedQuad.IsMatch(str);
}
