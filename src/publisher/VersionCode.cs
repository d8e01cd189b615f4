using System.Globalization;

namespace Varsel;

/// <summary>The app version number read from a version string such as "1.7".</summary>
internal static class VersionCode
{
    public const string FormatError = "Version Code format invalid. You murst use format: 1.1, 1.2, 1.3, ...";

    /// <summary>
    /// The second part of a two-part version, or of any version whose first part is 1; with an A/B group of 0 or
    /// more, the group plus 1000 times that part. Throws <see cref="FormatException"/> for any other form.
    /// </summary>
    public static int Parse(string version, int abTestId)
    {
        string[] parts = (version ?? "").Split('.');
        bool twoParts = parts.Length == 2;
        if (!twoParts && !(int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int first) && first == 1))
            throw new FormatException(FormatError);
        if (parts.Length < 2) throw new FormatException(FormatError);
        int minor = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return abTestId < 0 ? minor : abTestId + minor * 1000;
    }

    /// <summary><see cref="Parse"/>; false with the reason in the error log.</summary>
    public static bool TryParse(string version, int abTestId, out int code)
    {
        try
        {
            code = Parse(version, abTestId);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Debug.LogError(e.Message);
            code = 0;
            return false;
        }
    }
}
