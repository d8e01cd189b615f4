using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Quorvanta;

/// <summary>Ordinals, Roman numerals, edit distance, SHA-256 text and abbreviated numbers (1.5K, 3M, 2aa).</summary>
public static class StringUtils
{
    private const int _ShortFormatDefaultMaxDecimals = 2;
    private const string _ShortFormatDefaultFormat = "{0}{1}";

    // Shared by every FastHash; main thread only.
    private static readonly SHA256 _SHA = SHA256.Create();
    private static readonly string _sfChars1 = "KMBT";
    private static readonly string _sfChars2 = "abcdefghijklmnopqrstuvwxyz";

    private static readonly (int Value, string Symbol)[] RomanSymbols =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    /// <summary>1st, 2nd, 3rd, 11th, 21st...; 0 and negative numbers get no suffix.</summary>
    public static string ToOrdinals(int i)
    {
        string text = i.ToString(CultureInfo.InvariantCulture);
        if (i <= 0) return text;
        if (i % 100 is >= 11 and <= 13) return text + "th";
        return text + (i % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    /// <summary>The Roman numeral; empty for 0; throws below 0 and from 4000 up.</summary>
    public static string ToRoman(int number)
    {
        if ((uint)number >= 4000u) throw new ArgumentOutOfRangeException(nameof(number), number, "insert value betwheen 1 and 3999");
        StringBuilder text = new();
        foreach ((int value, string symbol) in RomanSymbols)
        {
            while (number >= value)
            {
                text.Append(symbol);
                number -= value;
            }
        }
        return text.ToString();
    }

    /// <summary>The fewest insertions, deletions and substitutions (case-sensitive) turning source into target.</summary>
    public static int LevenshteinDistance(string? source, string? target)
    {
        if (string.IsNullOrEmpty(source)) return string.IsNullOrEmpty(target) ? 0 : target.Length;
        if (string.IsNullOrEmpty(target)) return source.Length;
        int n = source.Length, m = target.Length;
        int[,] d = new int[n + 1, m + 1];
        for (int i = 0; i <= n; i++) d[i, 0] = i;
        for (int j = 0; j <= m; j++) d[0, j] = j;
        for (int i = 1; i <= n; i++)
        {
            for (int j = 1; j <= m; j++)
            {
                int cost = source[i - 1] == target[j - 1] ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
            }
        }
        return d[n, m];
    }

    /// <summary>The SHA-256 digest of the text's UTF-8 bytes as 64 lowercase hexadecimal characters.</summary>
    public static string FastHash(string str) => _HashSHA256(str);

    /// <summary>The number divided by powers of 1000 with a letter suffix: K, M, B, T, then a, b, ..., z, aa, ...</summary>
    public static string ShortFormat(double d, int maxDecimal = _ShortFormatDefaultMaxDecimals, string format = _ShortFormatDefaultFormat)
    {
        if (!double.IsFinite(d)) return d.ToString(CultureInfo.CurrentCulture);
        double a = Math.Abs(d);
        int k = 0;
        while (a >= 1000d)
        {
            a /= 1000d;
            k++;
        }
        double rounded = Math.Round(a, maxDecimal, MidpointRounding.ToEven);
        return string.Format(format, d < 0d ? -rounded : rounded, Suffix(k));
    }

    /// <summary>As the double form, with the decimals cut rather than rounded and "." as the separator.</summary>
    public static string ShortFormat(BigInteger d, int maxDecimal = _ShortFormatDefaultMaxDecimals, string format = _ShortFormatDefaultFormat)
    {
        BigInteger v = BigInteger.Abs(d);
        BigInteger q = v;
        int e = 0;
        while (q >= 1000)
        {
            q /= 1000;
            e++;
        }
        string text = (d.Sign * q).ToString(CultureInfo.InvariantCulture);
        if (maxDecimal > 0)
        {
            BigInteger scale = BigInteger.Pow(10, maxDecimal);
            BigInteger f = v * scale / BigInteger.Pow(1000, e) % scale;
            if (f > 0) text += "." + f.ToString(CultureInfo.InvariantCulture).PadLeft(maxDecimal, '0').TrimEnd('0');
        }
        return string.Format(format, text, Suffix(e));
    }

    private static string _HashSHA256(string str)
    {
        byte[] digest = _SHA.ComputeHash(Encoding.UTF8.GetBytes(str));
        return Convert.ToHexStringLower(digest);
    }

    private static string Suffix(int thousands) => thousands switch
    {
        0 => "",
        <= 4 => _sfChars1[thousands - 1].ToString(),
        _ => LetterCode(thousands - 5),
    };

    // b + 1 in bijective base 26: 0 is a, 25 z, 26 aa, 701 zz, 702 aaa.
    private static string LetterCode(int b)
    {
        StringBuilder code = new();
        int q;
        do
        {
            code.Insert(0, _sfChars2[b % 26]);
            q = b / 26;
            b = q - 1;
        } while (q > 0);
        return code.ToString();
    }
}
