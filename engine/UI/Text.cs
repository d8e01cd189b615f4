namespace Velocrant.Engine;

/// <summary>
/// A text in its rectangle: font, size, style, colour, alignment, line spacing, wrapping and truncation, markup
/// for colour, size, bold and italic, and best fit (the largest size between the limits at which the whole text
/// fits). Layout is measured from the font on the CPU, so it is the same with and without a window.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    [EditorField] private string _text = "";
    [EditorField] private Font? _font;
    [EditorField] private int _fontSize = 14;
    [EditorField] private FontStyle _fontStyle;
    [EditorField] private float _lineSpacing = 1f;
    [EditorField] private bool _supportRichText = true;
    [EditorField] private TextAnchor _alignment = TextAnchor.UpperLeft;
    [EditorField] private HorizontalWrapMode _horizontalOverflow;
    [EditorField] private VerticalWrapMode _verticalOverflow;
    [EditorField] private bool _resizeTextForBestFit;
    [EditorField] private int _resizeTextMinSize = 10;
    [EditorField] private int _resizeTextMaxSize = 40;

    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private int _version;
    private (int Version, Vector2 Extents, Color Color) _laidOut = (-1, default, default);
    private int _bestFitSize;

    /// <summary>The text shown; null reads back as empty.</summary>
    public string text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>The font; the default font when none is set.</summary>
    public Font font
    {
        get => _font is { IsDestroyed: false } f ? f : Font.defaultFont;
        set => Change(ref _font, value);
    }

    public int fontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Clamp(value, 1, 300));
    }

    public FontStyle fontStyle
    {
        get => _fontStyle;
        set => Change(ref _fontStyle, value);
    }

    public float lineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    public bool supportRichText
    {
        get => _supportRichText;
        set => Change(ref _supportRichText, value);
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontalOverflow;
        set => Change(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => _verticalOverflow;
        set => Change(ref _verticalOverflow, value);
    }

    public bool resizeTextForBestFit
    {
        get => _resizeTextForBestFit;
        set => Change(ref _resizeTextForBestFit, value);
    }

    public int resizeTextMinSize
    {
        get => _resizeTextMinSize;
        set => Change(ref _resizeTextMinSize, Math.Clamp(value, 1, 300));
    }

    public int resizeTextMaxSize
    {
        get => _resizeTextMaxSize;
        set => Change(ref _resizeTextMaxSize, Math.Clamp(value, 1, 300));
    }

    /// <summary>The lines as laid out in the current rectangle.</summary>
    public IReadOnlyList<TextLine> lines => Laid().Lines;

    /// <summary>The size used, after best fit.</summary>
    public int fontSizeUsed
    {
        get
        {
            Laid();
            return _bestFitSize;
        }
    }

    public float minWidth => 0f;

    /// <summary>The width of the text on one line per paragraph.</summary>
    public float preferredWidth
    {
        get
        {
            _measure.Run(_text, SettingsFor(new Vector2(float.PositiveInfinity, float.PositiveInfinity), _fontSize, HorizontalWrapMode.Overflow));
            return _measure.Size.x;
        }
    }

    public float flexibleWidth => -1f;

    public float minHeight => 0f;

    /// <summary>The height of the text wrapped (when set to wrap) to the current width.</summary>
    public float preferredHeight
    {
        get
        {
            _measure.Run(_text, SettingsFor(new Vector2(rectTransform.rect.width, float.PositiveInfinity), _fontSize, _horizontalOverflow));
            return _measure.Size.y;
        }
    }

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    internal override void Populate(UIMesh mesh)
    {
        Rect r = rectTransform.rect;
        TextMesher.Append(mesh, Laid(), font, new Vector2(r.xMin, r.yMax), PixelsPerUnit(), Tint);
    }

    /// <summary>Canvas units to screen pixels for this text, so glyphs are drawn at their shown size.</summary>
    private float PixelsPerUnit()
    {
        Canvas? c = canvas;
        float scale = c is not null && c.rootCanvas.renderMode != RenderMode.ScreenSpaceOverlay ? c.scaleFactor : MathF.Abs(transform.lossyScale.y);
        return scale > 1e-4f ? scale : 1f;
    }

    private TextLayout Laid()
    {
        Vector2 extents = rectTransform.rect.size;
        Color c = color;
        if (_laidOut.Version == _version && _laidOut.Extents == extents && _laidOut.Color == c) return _layout;
        _bestFitSize = _fontSize;
        if (_resizeTextForBestFit)
        {
            int low = Math.Min(_resizeTextMinSize, _resizeTextMaxSize), high = Math.Max(_resizeTextMinSize, _resizeTextMaxSize);
            _bestFitSize = low;
            while (low <= high)
            {
                int middle = (low + high) / 2;
                _measure.Run(_text, SettingsFor(extents, middle, _horizontalOverflow) with { VerticalOverflow = VerticalWrapMode.Truncate });
                if (_measure.Fits && _measure.Size.y <= extents.y + 0.01f)
                {
                    _bestFitSize = middle;
                    low = middle + 1;
                }
                else
                {
                    high = middle - 1;
                }
            }
        }
        _layout.Run(_text, SettingsFor(extents, _bestFitSize, _horizontalOverflow));
        _laidOut = (_version, extents, c);
        return _layout;
    }

    private TextLayout.Settings SettingsFor(Vector2 extents, float size, HorizontalWrapMode wrap) =>
        new(font, size, _fontStyle, _supportRichText, _lineSpacing, _alignment, wrap, _verticalOverflow, extents, color);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
        LayoutRebuilder.MarkDirty();
    }
}
