namespace Velocrant.Engine;

/// <summary>Why an advertisement did not load or display.</summary>
public sealed class AdError(int code, string message)
{
    public const int NoFill = 204;
    public const int NotInitialized = -1;
    public const int NotReady = -2;
    public const int AnotherAdShowing = -3;
    public const int DisplayFailed = -4;
    public const int NoAdUnit = -5;

    public int Code { get; } = code;

    public string Message { get; } = message ?? "";

    public override string ToString() => $"{Code}: {Message}";
}
