using System.Globalization;
using System.Text.RegularExpressions;

namespace Kelvaris.Core.Runtime.Utils;

/// <summary>E-mail address check: the domain mapped to its ASCII form, then the address pattern. Main thread only.</summary>
public static class EmailValidator
{
    // A crafted text can make the address pattern backtrack for a very long time; past this it counts as invalid.
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(250);

    private static readonly Regex Domain = new("(@)(.+)$", RegexOptions.None, MatchTimeout);

    private static readonly Regex Address = new(
        """^(?(")(".+?(?<!\\)"@)|(([0-9a-z]((\.(?!\.))|[-!#\$%&'\*\+/=\?\^`\{\}\|~\w])*)(?<=[0-9a-z])@))(?(\[)(\[(\d{1,3}\.){3}\d{1,3}\])|(([0-9a-z][-\w]*[0-9a-z]*\.)+[a-z0-9][\-a-z0-9]{0,22}[a-z0-9]))$""",
        RegexOptions.IgnoreCase, MatchTimeout);

    private static bool isInvalid;

    public static bool IsValidEmail(string emailString)
    {
        isInvalid = false;
        if (string.IsNullOrEmpty(emailString)) return false;
        try
        {
            string mapped = Domain.Replace(emailString, DomainMapper);
            return !isInvalid && Address.IsMatch(mapped);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }

    /// <summary>The at sign followed by the domain in its ASCII form; a domain the mapping rejects marks the address invalid.</summary>
    private static string DomainMapper(Match match)
    {
        string domain = match.Groups[2].Value;
        try
        {
            domain = new IdnMapping().GetAscii(domain);
        }
        catch (ArgumentException)
        {
            isInvalid = true;
        }
        return match.Groups[1].Value + domain;
    }
}
