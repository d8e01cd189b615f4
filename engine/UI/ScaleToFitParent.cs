namespace Velocrant.Engine;

/// <summary>Shrinks its rectangle evenly, never past its own size, so that with <see cref="Margin"/> on each side it fits its parent's.</summary>
public sealed class ScaleToFitParent : Behaviour
{
    [EditorField] private Vector2 _margin;

    /// <summary>Room kept on each side, in the parent's units: for parts that stick out of the rectangle.</summary>
    public Vector2 Margin
    {
        get => _margin;
        set => _margin = value;
    }

    protected override void LateUpdate()
    {
        if (transform is not RectTransform own || own.parent is not RectTransform parent) return;
        Vector2 room = parent.rect.size, need = own.rect.size + _margin * 2f;
        if (need.x <= 0f || need.y <= 0f) return;
        float scale = Mathf.Min(1f, Mathf.Min(room.x / need.x, room.y / need.y));
        if (own.localScale.x != scale) own.localScale = new Vector3(scale, scale, 1f);
    }
}
