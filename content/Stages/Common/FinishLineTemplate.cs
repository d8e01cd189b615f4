using Quorvanta;
using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>The finish line of a stage's table: a "Finish" volume across the course with its confetti and its sign above.</summary>
public static class FinishLineTemplate
{
    private static readonly Color[] ConfettiColors = [new(1f, 0.8f, 0.15f), new(1f, 0.35f, 0.65f), new(0.25f, 0.7f, 1f)];
    private static readonly Bursts.Motion Confetti = new(1.5f, 6f, 0.25f, 1f, 0.4f);

    public static void Build(GameObject root, StageTable table)
    {
        if (table.FinishLine is not { } row) return;
        Vector3 size = StagePieces.Vector(row.Size);
        GameObject host = Shapes.Trigger(root, row.Name, TagName.FinishTag, StagePieces.Vector(row.Position), size);
        FinishLine line = host.AddComponent<FinishLine>();
        line.Confetti = [.. ConfettiColors.Select((color, i) => Bursts.Burst(host, "Confetti", new Vector3((i - 1) * size.x / 4f, size.y / 2f + 1.5f, 1.5f), color, 60, Confetti))];
        // The sign hangs over the finish beyond the line, low enough to stay in the follow camera's view.
        line.Sign = Sign(host, new Vector3(0, size.y / 2f + 0.6f, 3.5f));
    }

    private static GameObject Sign(GameObject host, Vector3 position)
    {
        var sign = new GameObject("FinishSign", typeof(RectTransform));
        sign.transform.SetParent(host.transform, false);
        sign.transform.localPosition = position;
        sign.transform.localScale = Vector3.one * 0.006f;
        Canvas canvas = sign.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        ((RectTransform)sign.transform).sizeDelta = new Vector2(600, 160);
        Ui.Caption(canvas, "Text", Vector2.zero, new Vector2(600, 160), "FINISH!", 140);
        sign.SetActive(false);
        return sign;
    }
}
