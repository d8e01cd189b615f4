namespace Quorvanta.Textures;

/// <summary>
/// A demonstration: a generated test pattern shown as a sprite, twirled where the primary mouse button drags over it.
/// Each twirl point fades over <see cref="duration"/> and twirls less as it fades.
/// </summary>
public class TextureLiquifyTest : Behaviour
{
    public int pixelSize = 512;
    /// <summary>Twirl radius as a fraction of the texture's side (0..1).</summary>
    public float radius = 0.075f;
    /// <summary>Spacing of the twirl points laid along a drag, in world units (0..1).</summary>
    public float step = 0.05f;
    public float duration = 1f;
    public float twirlSpeed = 60f;
    /// <summary>Twirls weaker than this many degrees in a frame are skipped.</summary>
    public float twirlThreshold = 3f;
    public int maxTwirlPoints = 20;
    public SpriteRenderer? sr;
    public bool allowMixing;
    public AnimationCurve lifeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public bool twirling;

    private readonly List<TwirlPoint> _points = [];
    private Texture2D? _texture;
    private Sprite? _sprite;
    private TextureWriter? _writer;
    private TextureLiquify? _liquify;
    private Vector3? _previous;

    public int PixelRadius => (int)(radius * pixelSize);

    public Texture2D? Texture => _texture;

    /// <summary>Makes the test pattern, shows it and builds the writer and the liquify over it.</summary>
    public void Setup()
    {
        if (_sprite) DestroyImmediate(_sprite!);
        if (_texture) DestroyImmediate(_texture!);
        _points.Clear();
        _texture = TestPattern(pixelSize);
        _sprite = Sprite.Create(_texture, new Rect(0f, 0f, pixelSize, pixelSize), new Vector2(0.5f, 0.5f), pixelSize);
        if (sr) sr!.sprite = _sprite;
        _writer = new TextureWriter(pixelSize, pixelSize);
        _writer.Read(_texture);
        _liquify = new TextureLiquify { Writer = _writer, ColorBlending = allowMixing };
    }

    /// <summary>r = frac(3x / size), g = frac(3y / size): three ramps each way, so any twirl shows.</summary>
    public static Texture2D TestPattern(int size)
    {
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, false) { name = "liquify-test" };
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = 3f * x / size, g = 3f * y / size;
                pixels[x + y * size] = new Color(r - MathF.Floor(r), g - MathF.Floor(g), 0f, 1f);
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    protected override void Awake() => Setup();

    protected override void Update()
    {
        ProfilerUtils.BeginSample("LIQUIFY_CALC");
        if (twirling) Fade();
        Follow();
        ProfilerUtils.EndSample();
        if (!twirling || _texture is null || _liquify is null) return;
        for (int i = _points.Count - 1; i >= 0; i--)
        {
            float strength = twirlSpeed * lifeCurve.Evaluate(_points[i].Factor) * Time.deltaTime;
            if (strength < twirlThreshold) continue;
            ProfilerUtils.BeginSample("LIQUIFY_TWIRL");
            _liquify.Twirl(_points[i].Pixel.x, _points[i].Pixel.y, PixelRadius, strength);
            ProfilerUtils.EndSample();
            ProfilerUtils.BeginSample("LIQUIFY_WRITE");
            _writer!.Write(_texture);
            ProfilerUtils.EndSample();
        }
        ProfilerUtils.BeginSample("LIQUIFY_APPLY");
        _texture.Apply();
        ProfilerUtils.EndSample();
    }

    protected override void OnDestroy()
    {
        if (_sprite) DestroyImmediate(_sprite!);
        if (_texture) DestroyImmediate(_texture!);
    }

    private void Fade()
    {
        float drop = duration > 0f ? Time.deltaTime / duration : 1f;
        for (int i = _points.Count - 1; i >= 0; i--)
        {
            _points[i] = _points[i] with { Factor = _points[i].Factor - drop };
            if (_points[i].Factor <= 0f) _points.RemoveAt(i);
        }
    }

    /// <summary>Lays twirl points along the drag of the primary button over the plane z = 0.</summary>
    private void Follow()
    {
        if (!Input.GetMouseButton(0))
        {
            _previous = null;
            return;
        }
        if (Camera.main is not { } camera) return;
        Ray ray = camera.ScreenPointToRay(Input.mousePosition);
        if (new LineEquation(ray.origin, ray.direction).EvaluateAt(z: 0f) is not { } hit) return;
        if (step > 0f && _previous is { } from && Vector3.Distance(from, hit) >= step)
        {
            Vector3 along = (hit - from).normalized * step;
            int count = (int)(Vector3.Distance(from, hit) / step);
            for (int k = 1; k <= count; k++) AddPoint(from + along * k);
        }
        else if (twirling)
        {
            AddPoint(hit);
        }
        _previous = hit;
    }

    /// <summary>
    /// A fresh point at the pixel under world position p, replacing one already there; the oldest go beyond the limit.
    /// The sprite is centred on this object, so p is taken in its space from the lower-left corner.
    /// </summary>
    private void AddPoint(Vector3 p)
    {
        Vector3 local = transform.InverseTransformPoint(p) + new Vector3(0.5f, 0.5f, 0f);
        var pixel = new Vector2Int((int)MathF.Floor(local.x * pixelSize), (int)MathF.Floor(local.y * pixelSize));
        _points.RemoveAll(point => point.Pixel == pixel);
        _points.Add(new TwirlPoint(pixel, 1f));
        if (_points.Count > maxTwirlPoints) _points.RemoveRange(0, _points.Count - maxTwirlPoints);
    }

    private readonly record struct TwirlPoint(Vector2Int Pixel, float Factor);
}
