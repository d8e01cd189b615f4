namespace Velocrant.Engine;

/// <summary>
/// A sprite (or a plain rectangle without one) drawn over the rectangle: stretched, nine-sliced by the sprite's
/// borders, tiled, or filled part way in one of five ways. One sprite pixel is one canvas unit when the sprite's
/// pixels per unit equal the canvas's reference pixels per unit.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    public new enum Type
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
    }

    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial90 = 2,
        Radial180 = 3,
        Radial360 = 4,
    }

    public enum OriginHorizontal
    {
        Left = 0,
        Right = 1,
    }

    public enum OriginVertical
    {
        Bottom = 0,
        Top = 1,
    }

    public enum Origin90
    {
        BottomLeft = 0,
        TopLeft = 1,
        TopRight = 2,
        BottomRight = 3,
    }

    public enum Origin180
    {
        Bottom = 0,
        Left = 1,
        Top = 2,
        Right = 3,
    }

    public enum Origin360
    {
        Bottom = 0,
        Right = 1,
        Top = 2,
        Left = 3,
    }

    private const int MaxTiles = 10000;

    [EditorField] private Sprite? _sprite;
    [EditorField] private Type _type;
    [EditorField] private bool _preserveAspect;
    [EditorField] private bool _fillCenter = true;
    [EditorField] private FillMethod _fillMethod = FillMethod.Radial360;
    [EditorField] private float _fillAmount = 1f;
    [EditorField] private bool _fillClockwise = true;
    [EditorField] private int _fillOrigin;
    [EditorField] private float _pixelsPerUnitMultiplier = 1f;

    private Sprite? _overrideSprite;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            LayoutRebuilder.MarkDirty();
        }
    }

    /// <summary>Shown in place of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite
    {
        get => _overrideSprite ? _overrideSprite : _sprite;
        set
        {
            _overrideSprite = value;
            LayoutRebuilder.MarkDirty();
        }
    }

    public Type type
    {
        get => _type;
        set => _type = value;
    }

    public bool preserveAspect
    {
        get => _preserveAspect;
        set => _preserveAspect = value;
    }

    public bool fillCenter
    {
        get => _fillCenter;
        set => _fillCenter = value;
    }

    public FillMethod fillMethod
    {
        get => _fillMethod;
        set
        {
            if (_fillMethod == value) return;
            _fillMethod = value;
            _fillOrigin = 0;
        }
    }

    /// <summary>0 to 1: how much of a filled image shows.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    public bool fillClockwise
    {
        get => _fillClockwise;
        set => _fillClockwise = value;
    }

    /// <summary>Where the fill starts: a value of the origin enum of the fill method.</summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value;
    }

    public float pixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => _pixelsPerUnitMultiplier = MathF.Max(0.01f, value);
    }

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            float spritePpu = overrideSprite is { } s ? s.pixelsPerUnit : 100f;
            float reference = canvas is { } c ? c.referencePixelsPerUnit : 100f;
            return spritePpu / reference;
        }
    }

    public bool hasBorder => overrideSprite is { } s && s.border.sqrMagnitude > 0f;

    public float minWidth => 0f;

    public float preferredWidth => overrideSprite is { } s ? (_type is Type.Sliced or Type.Tiled ? 0f : s.rect.width / pixelsPerUnit) : 0f;

    public float flexibleWidth => -1f;

    public float minHeight => 0f;

    public float preferredHeight => overrideSprite is { } s ? (_type is Type.Sliced or Type.Tiled ? 0f : s.rect.height / pixelsPerUnit) : 0f;

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's pixels (divided by <see cref="pixelsPerUnit"/>).</summary>
    public override void SetNativeSize()
    {
        if (overrideSprite is not { } s) return;
        RectTransform rt = rectTransform;
        Vector2 size = s.rect.size / pixelsPerUnit;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = size;
    }

    internal override void Populate(UIMesh mesh)
    {
        Sprite? s = overrideSprite;
        Texture? texture = s is null ? null : s.texture;
        mesh.UseTexture(texture);
        Color32 c = TintedColor;
        Rect r = rectTransform.rect;
        (Vector2 uvMin, Vector2 uvMax) = s is null ? (Vector2.zero, Vector2.one) : SpriteUv(s);
        switch (_type)
        {
            case Type.Sliced when s is not null && hasBorder:
                AddSliced(mesh, s, r, uvMin, uvMax, c);
                break;
            case Type.Tiled when s is not null:
                AddTiled(mesh, s, r, uvMin, uvMax, c);
                break;
            case Type.Filled:
                AddFilled(mesh, Fit(r, s), uvMin, uvMax, c);
                break;
            default:
                mesh.AddQuad(Fit(r, s).min, Fit(r, s).max, uvMin, uvMax, c);
                break;
        }
    }

    private static (Vector2 Min, Vector2 Max) SpriteUv(Sprite s)
    {
        var size = new Vector2(s.texture.width, s.texture.height);
        return (s.rect.min / size, s.rect.max / size);
    }

    /// <summary>The rectangle, shrunk around the pivot to the sprite's proportions when asked.</summary>
    private Rect Fit(Rect r, Sprite? s)
    {
        if (!_preserveAspect || s is null || s.rect.height <= 0f || r.height <= 0f) return r;
        float spriteRatio = s.rect.width / s.rect.height, rectRatio = r.width / r.height;
        Vector2 pivot = rectTransform.pivot;
        if (rectRatio > spriteRatio)
        {
            float w = r.height * spriteRatio;
            r.x += (r.width - w) * pivot.x;
            r.width = w;
        }
        else
        {
            float h = r.width / spriteRatio;
            r.y += (r.height - h) * pivot.y;
            r.height = h;
        }
        return r;
    }

    private void AddSliced(UIMesh mesh, Sprite s, Rect r, Vector2 uvMin, Vector2 uvMax, Color32 c)
    {
        Vector4 border = s.border;
        float scale = 1f / (pixelsPerUnit * _pixelsPerUnitMultiplier);
        Vector4 b = border * scale;
        float across = b.x + b.z, up = b.y + b.w;
        if (across > r.width && across > 0f)
        {
            b.x *= r.width / across;
            b.z *= r.width / across;
        }
        if (up > r.height && up > 0f)
        {
            b.y *= r.height / up;
            b.w *= r.height / up;
        }
        var texSize = new Vector2(s.texture.width, s.texture.height);
        float[] xs = [r.xMin, r.xMin + b.x, r.xMax - b.z, r.xMax];
        float[] ys = [r.yMin, r.yMin + b.y, r.yMax - b.w, r.yMax];
        float[] us = [uvMin.x, uvMin.x + border.x / texSize.x, uvMax.x - border.z / texSize.x, uvMax.x];
        float[] vs = [uvMin.y, uvMin.y + border.y / texSize.y, uvMax.y - border.w / texSize.y, uvMax.y];
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                if (!_fillCenter && x == 1 && y == 1) continue;
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), c);
            }
        }
    }

    private void AddTiled(UIMesh mesh, Sprite s, Rect r, Vector2 uvMin, Vector2 uvMax, Color32 c)
    {
        Vector2 tile = s.rect.size / (pixelsPerUnit * _pixelsPerUnitMultiplier);
        if (tile.x <= 0f || tile.y <= 0f) return;
        int across = (int)MathF.Ceiling(r.width / tile.x), up = (int)MathF.Ceiling(r.height / tile.y);
        if ((long)across * up > MaxTiles)
        {
            mesh.AddQuad(r.min, r.max, uvMin, uvMax, c);
            return;
        }
        for (int x = 0; x < across; x++)
        {
            for (int y = 0; y < up; y++)
            {
                Vector2 min = r.min + Vector2.Scale(tile, new Vector2(x, y));
                Vector2 max = Vector2.Min(min + tile, r.max);
                Vector2 part = (max - min) / tile;
                mesh.AddQuad(min, max, uvMin, uvMin + Vector2.Scale(uvMax - uvMin, part), c);
            }
        }
    }

    private void AddFilled(UIMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Color32 c)
    {
        if (_fillAmount <= 0f) return;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
            {
                int axis = _fillMethod == FillMethod.Horizontal ? 0 : 1;
                Vector2 min = r.min, max = r.max, tMin = uvMin, tMax = uvMax;
                if (_fillOrigin == 1)
                {
                    min[axis] = max[axis] - r.size[axis] * _fillAmount;
                    tMin[axis] = uvMax[axis] - (uvMax[axis] - uvMin[axis]) * _fillAmount;
                }
                else
                {
                    max[axis] = min[axis] + r.size[axis] * _fillAmount;
                    tMax[axis] = uvMin[axis] + (uvMax[axis] - uvMin[axis]) * _fillAmount;
                }
                mesh.AddQuad(min, max, tMin, tMax, c);
                return;
            }
            case FillMethod.Radial90:
            {
                int o = Math.Clamp(_fillOrigin, 0, 3);
                Vector2 centre = o switch { 0 => r.min, 1 => new Vector2(r.xMin, r.yMax), 2 => r.max, _ => new Vector2(r.xMax, r.yMin) };
                float low = o switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                AddRadial(mesh, r, uvMin, uvMax, c, centre, low, 90f);
                return;
            }
            case FillMethod.Radial180:
            {
                int o = Math.Clamp(_fillOrigin, 0, 3);
                Vector2 centre = o switch
                {
                    0 => new Vector2(r.center.x, r.yMin),
                    1 => new Vector2(r.xMin, r.center.y),
                    2 => new Vector2(r.center.x, r.yMax),
                    _ => new Vector2(r.xMax, r.center.y),
                };
                float low = o switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                AddRadial(mesh, r, uvMin, uvMax, c, centre, low, 180f);
                return;
            }
            default:
            {
                int o = Math.Clamp(_fillOrigin, 0, 3);
                float start = o switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                // A full circle starts and ends at the origin; clockwise runs from it with the angle falling.
                AddRadial(mesh, r, uvMin, uvMax, c, r.center, _fillClockwise ? start - 360f : start, 360f);
                return;
            }
        }
    }

    /// <summary>
    /// The part of the rectangle swept from <paramref name="centre"/> over the arc that starts at
    /// <paramref name="low"/> degrees and opens counterclockwise by <paramref name="range"/> degrees; clockwise fills
    /// start at the arc's far end.
    /// </summary>
    private void AddRadial(UIMesh mesh, Rect r, Vector2 uvMin, Vector2 uvMax, Color32 c, Vector2 centre, float low, float range)
    {
        float sweep = range * _fillAmount;
        float start = _fillClockwise ? low + range : low;
        float direction = _fillClockwise ? -1f : 1f;
        var points = new List<(float Along, Vector2 Point)> { (0f, Edge(r, centre, start)), (sweep, Edge(r, centre, start + direction * sweep)) };
        Span<Vector2> corners = [r.min, new Vector2(r.xMin, r.yMax), r.max, new Vector2(r.xMax, r.yMin)];
        foreach (Vector2 corner in corners)
        {
            Vector2 d = corner - centre;
            if (d.sqrMagnitude < 1e-10f) continue;
            float angle = MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg;
            float along = ((angle - start) * direction % 360f + 360f) % 360f;
            if (along > 1e-3f && along < sweep - 1e-3f) points.Add((along, corner));
        }
        points.Sort(static (a, b) => a.Along.CompareTo(b.Along));
        int hub = mesh.AddVertex(centre, Uv(centre), c);
        int previous = -1;
        foreach ((_, Vector2 p) in points)
        {
            int index = mesh.AddVertex(p, Uv(p), c);
            if (previous >= 0) mesh.AddTriangle(hub, previous, index);
            previous = index;
        }

        Vector2 Uv(Vector2 p) => uvMin + Vector2.Scale(uvMax - uvMin, new Vector2(
            r.width > 0f ? (p.x - r.xMin) / r.width : 0f,
            r.height > 0f ? (p.y - r.yMin) / r.height : 0f));
    }

    /// <summary>Where the ray from <paramref name="from"/> at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 Edge(Rect r, Vector2 from, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float t = float.PositiveInfinity;
        if (d.x > 1e-6f) t = MathF.Min(t, (r.xMax - from.x) / d.x);
        else if (d.x < -1e-6f) t = MathF.Min(t, (r.xMin - from.x) / d.x);
        if (d.y > 1e-6f) t = MathF.Min(t, (r.yMax - from.y) / d.y);
        else if (d.y < -1e-6f) t = MathF.Min(t, (r.yMin - from.y) / d.y);
        if (float.IsInfinity(t) || t < 0f) t = 0f;
        return from + d * t;
    }
}
