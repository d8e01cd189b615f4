namespace Velocrant.Engine;

/// <summary>Masks secrets (tokens, keys) before they reach a log or a record.</summary>
public static class SecretText
{
    /// <summary>"****" and the last four characters of a text longer than eight; "****" for a shorter one; "" for none.</summary>
    public static string Mask(string? secret) => string.IsNullOrEmpty(secret) ? ""
        : secret.Length > 8 ? "****" + secret[^4..] : "****";
}
