namespace Quorvanta;

/// <summary>Four margins: top at the maximum y side, bottom at the minimum y side.</summary>
[Serializable]
public struct Padding
{
    public float top;
    public float bottom;
    public float left;
    public float right;

    public Padding(float v, float h) : this(v, v, h, h) { }

    public Padding(float top, float bottom, float left, float right)
    {
        this.top = top;
        this.bottom = bottom;
        this.left = left;
        this.right = right;
    }

    /// <summary>The margins of <paramref name="a"/> inside <paramref name="b"/>.</summary>
    public Padding(Rect a, Rect b) : this(b.yMax - a.yMax, a.y - b.y, a.x - b.x, b.xMax - a.xMax) { }

    public readonly float Vert => top + bottom;

    public readonly float Horz => left + right;

    /// <summary>The rectangle moved in by the margins times <paramref name="mult"/> (out for a negative factor).</summary>
    public readonly Rect AffectRect(Rect rect, float mult)
    {
        if (top == 0f && bottom == 0f && left == 0f && right == 0f) return rect;
        return Rect.MinMaxRect(rect.x + left * mult, rect.y + bottom * mult, rect.xMax - right * mult, rect.yMax - top * mult);
    }

    public readonly Rect InsetRect(Rect rect) => AffectRect(rect, 1f);

    public readonly Rect OutsetRect(Rect rect) => AffectRect(rect, -1f);
}
