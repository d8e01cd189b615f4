namespace Velocrant.Engine;

/// <summary>Draws the graphic on its object once more behind itself, shifted by <see cref="effectDistance"/> in <see cref="effectColor"/>.</summary>
public class Shadow : Behaviour
{
    [EditorField] private Color _effectColor = new(0f, 0f, 0f, 0.5f);
    [EditorField] private Vector2 _effectDistance = new(1f, -1f);
    [EditorField] private bool _useGraphicAlpha = true;

    public Color effectColor
    {
        get => _effectColor;
        set => _effectColor = value;
    }

    /// <summary>The shift in canvas units; clamped to ±600.</summary>
    public Vector2 effectDistance
    {
        get => _effectDistance;
        set => _effectDistance = new Vector2(Mathf.Clamp(value.x, -600f, 600f), Mathf.Clamp(value.y, -600f, 600f));
    }

    /// <summary>Multiplies the shadow's alpha by the alpha of each vertex it copies.</summary>
    public bool useGraphicAlpha
    {
        get => _useGraphicAlpha;
        set => _useGraphicAlpha = value;
    }

    /// <summary>The shifts of the copies drawn behind the graphic.</summary>
    internal virtual void AddShifts(List<Vector2> shifts) => shifts.Add(_effectDistance);

    /// <summary>The colour of a copied vertex.</summary>
    internal Color32 CopyColor(Color32 original)
    {
        var shadow = (Color32)_effectColor;
        if (_useGraphicAlpha) shadow.a = (byte)(shadow.a * original.a / 255);
        return shadow;
    }
}
