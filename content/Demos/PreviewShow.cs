using Quorvanta;

namespace Velocrant.Content.Demos;

/// <summary>Captures a preview of <see cref="subject"/> once it has started and shows it on this object's sprite renderer.</summary>
public class PreviewShow : Behaviour
{
    public GameObject? subject;
    public SpriteRenderer? target;

    public Texture2D? Preview { get; private set; }

    protected override void Start() => new PreviewGenerator().SetTiming(CaptureTiming.EndOfFrame).OnCaptured(Show).CreatePreview(subject);

    private void Show(Texture2D? preview)
    {
        Preview = preview;
        if (preview is null || !target) return;
        target!.sprite = Sprite.Create(preview, new Rect(0f, 0f, preview.width, preview.height), new Vector2(0.5f, 0.5f), preview.width);
    }

    protected override void OnDestroy()
    {
        if (Preview) DestroyImmediate(Preview!);
    }
}
