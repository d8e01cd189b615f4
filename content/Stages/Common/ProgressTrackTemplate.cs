using _Velocrant.Scripts.UI;
using _Velocrant.Scripts.UI.Progress;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// The HUD's top-centre progress: the checkpoint track (a bar with a numbered marker per checkpoint and the player's
/// marker above it) and, in its place in the all-stages mode, the stage count.
/// </summary>
public static class ProgressTrackTemplate
{
    public const float TrackWidth = 440f;
    public const float MarkerSize = 38f;

    private static readonly Vector2 TopCentre = new(0.5f, 1);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Bar = new(0.1f, 0.12f, 0.25f, 0.78f);
    private static readonly Color Marker = new(0.2f, 0.75f, 0.45f);
    private static readonly Color PlayerMark = new(1f, 0.62f, 0.16f);

    public static void Build(Canvas hud, UIControllerView view)
    {
        // Kept within the top 60 units, above the train info and left of the settings button in a portrait window.
        RectTransform track = Ui.Rect(hud, "ProgressUI", TopCentre, new Vector2(0, -40), new Vector2(TrackWidth, 40));
        ProgressUI progress = track.gameObject.AddComponent<ProgressUI>();
        progress._background = Ui.Rounded(track, "Background", Vector2.zero, new Vector2(TrackWidth, 16), 7, Bar);
        progress._background.raycastTarget = false;

        RectTransform content = Ui.Rect(track, "Content", Centre, Vector2.zero, new Vector2(TrackWidth, MarkerSize));
        // Each marker centred in an equal share of the bar, so a stage with more checkpoints still fits inside it.
        HorizontalLayoutGroup row = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 0;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = false;
        progress._content = content;
        progress._locationPrefab = MarkerTemplate();

        // Drawn after the markers, so it rides over the one it stands on.
        progress._PlayerImage = Ui.Rounded(track, "PlayerImage", new Vector2(-TrackWidth / 2f, 0), new Vector2(30, 30), 14, PlayerMark);
        progress._PlayerImage.raycastTarget = false;
        progress._PlayerImage.gameObject.AddComponent<Outline>().effectColor = Color.white;
        view.progressUI = progress;

        RectTransform bar = Ui.Rect(hud, "ProgressBarAllMode", TopCentre, new Vector2(0, -40), new Vector2(300, 40));
        Image back = Ui.Rounded(bar, "Background", Vector2.zero, new Vector2(300, 40), 19, Bar);
        back.raycastTarget = false;
        ProgressBarAllMode stages = bar.gameObject.AddComponent<ProgressBarAllMode>();
        stages.txtProgress = Ui.Caption(bar, "TxtProgress", Vector2.zero, new Vector2(280, 36), "Stage 0/0", 28);
        view.progressBarAllMode = stages;
    }

    private static LocationUI MarkerTemplate()
    {
        GameObject marker = GameObject.CreateTemplate("LocationUI");
        RectTransform rect = marker.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(MarkerSize, MarkerSize);
        Image face = marker.AddComponent<Image>();
        face.sprite = UiArt.Rounded(18);
        face.type = Image.Type.Sliced;
        face.color = Marker;
        face.raycastTarget = false;
        LocationUI location = marker.AddComponent<LocationUI>();
        location.locationText = Ui.Caption(rect, "LocationText", Vector2.zero, new Vector2(MarkerSize, MarkerSize), "0", 22);
        return location;
    }
}
