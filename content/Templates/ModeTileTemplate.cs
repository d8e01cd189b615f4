namespace Velocrant.Content.Templates;

/// <summary>One mode tile: icon, name, progress bar and text, the online count, the play button and three highlights.</summary>
public static class ModeTileTemplate
{
    public static readonly Vector2 Size = new(260, 330);

    public static GameItem Build()
    {
        GameObject root = GameObject.CreateTemplate("ModeTile");
        RectTransform rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = Size;
        root.AddComponent<Image>().color = new Color(0.12f, 0.14f, 0.22f, 0.92f);
        var centre = new Vector2(0.5f, 0.5f);
        Image?[] highlights =
        [
            Ui.Image(rect, "HighlightGold", centre, new Vector2(0, 150), new Vector2(240, 10), new Color(0.95f, 0.7f, 0.2f)),
            Ui.Image(rect, "HighlightGreen", centre, new Vector2(0, 150), new Vector2(240, 10), new Color(0.3f, 0.8f, 0.4f)),
            Ui.Image(rect, "HighlightViolet", centre, new Vector2(0, 150), new Vector2(240, 10), new Color(0.75f, 0.4f, 0.85f)),
        ];
        Image icon = Ui.Image(rect, "Icon", centre, new Vector2(0, 70), new Vector2(140, 140), Color.white);
        Text name = Ui.Label(rect, "Name", new Vector2(0, -20), new Vector2(240, 36), "", 28);
        Ui.Image(rect, "ProgressBack", centre, new Vector2(0, -60), new Vector2(220, 18), new Color(0, 0, 0, 0.5f));
        Image bar = Ui.Image(rect, "ProgressBar", centre, new Vector2(0, -60), new Vector2(220, 18), new Color(0.3f, 0.85f, 0.45f));
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        Text progress = Ui.Label(rect, "ProgressText", new Vector2(0, -85), new Vector2(240, 26), "", 18);
        Text online = Ui.Label(rect, "OnlineText", new Vector2(0, -110), new Vector2(240, 26), "", 18, new Color(0.6f, 1f, 0.6f));
        Button play = Ui.Button(rect, "PlayButton", centre, new Vector2(0, -140), new Vector2(180, 44), new Color(0.2f, 0.6f, 1f), "PLAY");
        GameItem item = root.AddComponent<GameItem>();
        item.SetParts(icon, name, bar, progress, online, play, highlights);
        return item;
    }
}
