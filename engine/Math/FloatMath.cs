namespace Velocrant.Engine;

/// <summary>Scalar pieces the value types share; kept internal so the public scalar helpers stay in one place.</summary>
internal static class FloatMath
{
    /// <summary>Below this length a vector has no direction.</summary>
    public const float NormalizeCutoff = 1e-5f;

    /// <summary>Squared distance under which two points count as the same (the float nearest 1e-10).</summary>
    public const float SamePointSqr = 9.9999994e-11f;

    /// <summary>Under this product of lengths the angle between two vectors is taken as 0.</summary>
    public const float AngleCutoff = 1e-15f;

    /// <summary>Degrees wrapped into [0, 360).</summary>
    public static float WrapDegrees(float degrees)
    {
        float wrapped = degrees - MathF.Floor(degrees / 360f) * 360f;
        return wrapped >= 360f ? 0f : wrapped;
    }

    /// <summary>Angle in degrees from the dot product and the squared lengths of two vectors.</summary>
    public static float AngleFromDot(float dot, float sqrMagnitudeProduct)
    {
        float denominator = MathF.Sqrt(sqrMagnitudeProduct);
        if (denominator < AngleCutoff) return 0f;
        float cos = dot / denominator;
        // The arc cosine of 1 is 0; skipping it pays off for directions that already agree, the common case.
        if (cos >= 1f) return 0f;
        return MathF.Acos(Mathf.Clamp(cos, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>"(a, b, c)" with each value in <paramref name="format"/>, invariant culture unless told otherwise.</summary>
    public static string Format(string format, IFormatProvider? provider, params ReadOnlySpan<float> values)
    {
        provider ??= System.Globalization.CultureInfo.InvariantCulture;
        var text = new System.Text.StringBuilder("(");
        for (int i = 0; i < values.Length; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(values[i].ToString(format, provider));
        }
        return text.Append(')').ToString();
    }
}
