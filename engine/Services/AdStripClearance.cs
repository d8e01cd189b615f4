namespace Velocrant.Engine;

/// <summary>Keeps its root canvas's rectangle above the strip that showing bottom banners take, so nothing on it lies under them.</summary>
public sealed class AdStripClearance : Behaviour
{
    protected override void LateUpdate()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        float strip = AdOverlay.BottomStripHeight();
        if (canvas.bottomInset != strip) canvas.bottomInset = strip;
    }
}
