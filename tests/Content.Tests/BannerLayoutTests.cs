namespace Velocrant.Content.Tests;

/// <summary>The stage's HUD buttons and every popup's card and buttons stay clear of the bottom banner and the card on the screen, in a wide and a portrait window.</summary>
public sealed class BannerLayoutTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        Screen.SetResolution(Screen.DefaultWidth, Screen.DefaultHeight, false);
        _stage.Dispose();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(405, 720)]
    public void No_hud_button_popup_card_or_popup_button_reaches_into_the_banners_strip(int width, int height)
    {
        Screen.SetResolution(width, height, false);
        _stage.Start();
        for (int i = 0; i < 120 && AdOverlay.BottomStripHeight() == 0f; i++) SpeedRunStage.Frames(1);
        float strip = AdOverlay.BottomStripHeight();
        Assert.True(strip > 0f, "the stage shows its banner");
        Transform hud = _stage.Find("HUD"), popups = _stage.Find(Velocrant.Content.Stages.PopupsTemplate.CanvasName);
        // Every HUD button as it may show, the hidden pills included.
        foreach (Button button in hud.GetComponentsInChildren<Button>(true)) button.gameObject.SetActive(true);
        SpeedRunStage.Frames(2);
        List<string> faults = [.. Into(hud.GetComponentsInChildren<Button>().Select(b => b.transform), strip)];

        foreach (UIPanel panel in popups.GetComponentsInChildren<UIPanel>(true).Where(p => p.transform.parent == popups))
        {
            panel.gameObject.SetActive(true);
            SpeedRunStage.Frames(2);
            IEnumerable<Transform> parts = panel.GetComponentsInChildren<Button>().Select(b => b.transform).Where(t => t != panel.transform);
            faults.AddRange(Into([panel.transform.Find("Card")!, .. parts], strip));
            // The card fits what is left above the strip: its ribbon stays on the screen.
            var corners = new Vector3[4];
            ((RectTransform)panel.transform.Find("Card/Face/Ribbon")!).GetWorldCorners(corners);
            if (corners.Max(c => c.y) > height + 0.5f) faults.Add($"{panel.name}'s ribbon reaches up to {corners.Max(c => c.y):0.#}");
            panel.gameObject.SetActive(false);
        }

        Assert.True(faults.Count == 0, $"{width}x{height}, banner {strip} px high:\n" + string.Join("\n", faults));
    }

    private static IEnumerable<string> Into(IEnumerable<Transform> parts, float strip)
    {
        var corners = new Vector3[4];
        foreach (Transform part in parts)
        {
            ((RectTransform)part).GetWorldCorners(corners);
            float bottom = corners.Min(c => c.y);
            if (bottom < strip - 0.5f) yield return $"{Path(part)} reaches down to {bottom:0.#}";
        }
    }

    private static string Path(Transform t) => t.parent == null ? t.name : Path(t.parent) + "/" + t.name;
}
