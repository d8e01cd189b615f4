namespace Varsel;

/// <summary>A holder for a native advertisement's view and its close button; it has no behaviour.</summary>
public sealed class NativeAdsView : Behaviour
{
    public static NativeAdsView? INSTANCE;

    public Button? btnClose;
}
