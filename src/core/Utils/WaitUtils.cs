namespace Kelvaris.Core.Runtime.Utils;

/// <summary>Wait instructions shared by every routine; all but <see cref="WaitForFrame"/> wait scaled seconds.</summary>
public static class WaitUtils
{
    public static readonly WaitForEndOfFrame WaitForFrame = new();
    public static readonly WaitForSeconds Wait0Sec = new(0f);
    public static readonly WaitForSeconds Wait0p001Sec = new(0.001f);
    public static readonly WaitForSeconds Wait0p005Sec = new(0.005f);
    public static readonly WaitForSeconds Wait0p01Sec = new(0.01f);
    public static readonly WaitForSeconds Wait0p02Sec = new(0.02f);
    public static readonly WaitForSeconds Wait0p015Sec = new(0.015f);
    public static readonly WaitForSeconds Wait0p03Sec = new(0.03f);
    public static readonly WaitForSeconds Wait0p05Sec = new(0.05f);
    public static readonly WaitForSeconds Wait0p1Sec = new(0.1f);
    public static readonly WaitForSeconds Wait0p12Sec = new(0.12f);
    public static readonly WaitForSeconds Wait0p15Sec = new(0.15f);
    public static readonly WaitForSeconds Wait0p2Sec = new(0.2f);
    public static readonly WaitForSeconds Wait0p25Secs = new(0.25f);
    public static readonly WaitForSeconds Wait0p3Sec = new(0.3f);
    public static readonly WaitForSeconds Wait0p35Sec = new(0.35f);
    public static readonly WaitForSeconds Wait0p4Sec = new(0.4f);
    public static readonly WaitForSeconds Wait0p5Sec = new(0.5f);
    public static readonly WaitForSeconds Wait0p55Sec = new(0.55f);
    public static readonly WaitForSeconds Wait0p6Sec = new(0.6f);
    public static readonly WaitForSeconds Wait0p66Sec = new(0.667f);
    public static readonly WaitForSeconds Wait0p7Sec = new(0.7f);
    public static readonly WaitForSeconds Wait0p8Sec = new(0.8f);
    public static readonly WaitForSeconds Wait0p9Sec = new(0.9f);
    public static readonly WaitForSeconds Wait1Sec = new(1f);
    public static readonly WaitForSeconds Wait1p1Sec = new(1.1f);
    public static readonly WaitForSeconds Wait1p2Sec = new(1.2f);
    public static readonly WaitForSeconds Wait1p3Sec = new(1.333f);
    public static readonly WaitForSeconds Wait1p4Sec = new(1.4f);
    public static readonly WaitForSeconds Wait1p5Sec = new(1.5f);
    public static readonly WaitForSeconds Wait1p533Sec = new(1.533f);
    public static readonly WaitForSeconds Wait1p6Sec = new(1.6f);
    public static readonly WaitForSeconds Wait1p7Sec = new(1.7f);
    public static readonly WaitForSeconds Wait1p8Sec = new(1.8f);
    public static readonly WaitForSeconds Wait1p9Sec = new(1.9f);
    public static readonly WaitForSeconds Wait2Secs = new(2f);
    public static readonly WaitForSeconds Wait3Secs = new(3f);
    public static readonly WaitForSeconds Wait3p5Secs = new(3.5f);
    public static readonly WaitForSeconds Wait4Secs = new(4f);
    public static readonly WaitForSeconds Wait4p1Sec = new(4.1f);
    public static readonly WaitForSeconds Wait4p65Secs = new(4.65f);
    public static readonly WaitForSeconds Wait5Secs = new(5f);
    public static readonly WaitForSeconds Wait8Secs = new(8f);
    public static readonly WaitForSeconds Text = new(0.08f);
}
