namespace Velocrant.Engine;

/// <summary>
/// A burst of small pictures flying across a canvas: each starts at a random point within <see cref="scatter"/>
/// of the graphic's centre, one after another over <see cref="emitDuration"/>, and flies to the
/// <see cref="attractor"/> (or rises by <see cref="scatter"/> without one) in <see cref="lifetime"/> seconds of
/// real or scaled time. An event fires as each one arrives and another when the last has.
/// </summary>
public sealed class ParticleImage : Graphic
{
    [EditorField] private Sprite? _sprite;
    [EditorField] private int _count = 10;
    [EditorField] private float _lifetime = 0.8f;
    [EditorField] private float _emitDuration = 0.4f;
    [EditorField] private float _size = 32f;
    [EditorField] private float _scatter = 80f;
    [EditorField] private RectTransform? _attractor;
    [EditorField] private bool _unscaledTime = true;

    public EditorEvent onParticleFinished = new();
    public EditorEvent onLastParticleFinished = new();

    private readonly List<Vector2> _starts = new();
    private float _elapsed;
    private int _arrived;

    public Sprite? sprite
    {
        get => _sprite is { IsDestroyed: false } s ? s : null;
        set => _sprite = value;
    }

    /// <summary>How many particles one play sends; at least 1.</summary>
    public int count
    {
        get => _count;
        set => _count = Math.Max(1, value);
    }

    /// <summary>Seconds from a particle's start to its arrival.</summary>
    public float lifetime
    {
        get => _lifetime;
        set => _lifetime = Math.Max(0f, value);
    }

    /// <summary>Seconds between the first particle's start and the last one's.</summary>
    public float emitDuration
    {
        get => _emitDuration;
        set => _emitDuration = Math.Max(0f, value);
    }

    /// <summary>Side of each particle's square in canvas units.</summary>
    public float size
    {
        get => _size;
        set => _size = value;
    }

    /// <summary>Radius around the centre in which particles start.</summary>
    public float scatter
    {
        get => _scatter;
        set => _scatter = value;
    }

    public RectTransform? attractor
    {
        get => _attractor is { IsDestroyed: false } a ? a : null;
        set => _attractor = value;
    }

    public bool unscaledTime
    {
        get => _unscaledTime;
        set => _unscaledTime = value;
    }

    public bool isPlaying { get; private set; }

    /// <summary>Particles started and not yet arrived.</summary>
    public int particleCount => isPlaying ? Emitted() - _arrived : 0;

    /// <summary>Starts a new burst; a burst in flight is dropped without its events.</summary>
    public void Play()
    {
        _starts.Clear();
        for (int i = 0; i < _count; i++) _starts.Add(Random.insideUnitCircle * _scatter);
        _elapsed = 0f;
        _arrived = 0;
        isPlaying = true;
    }

    /// <summary>Drops the burst in flight without its events.</summary>
    public void Stop() => isPlaying = false;

    protected override void Update()
    {
        if (!isPlaying) return;
        _elapsed += _unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        while (isPlaying && _arrived < _starts.Count && _elapsed >= StartOf(_arrived) + _lifetime)
        {
            _arrived++;
            onParticleFinished.Invoke();
            if (_arrived < _starts.Count) continue;
            isPlaying = false;
            onLastParticleFinished.Invoke();
        }
    }

    internal override void Populate(UIMesh mesh)
    {
        if (!isPlaying) return;
        Sprite? s = sprite;
        mesh.UseTexture(s is null ? null : s.texture);
        (Vector2 uvMin, Vector2 uvMax) = s is null ? (Vector2.zero, Vector2.one) : (s.rect.min / TextureSize(s), s.rect.max / TextureSize(s));
        Vector2 end = Target();
        var half = new Vector2(_size * 0.5f, _size * 0.5f);
        Color32 c = TintedColor;
        int started = Emitted();
        for (int i = _arrived; i < started; i++)
        {
            float t = _lifetime > 0f ? Math.Clamp((_elapsed - StartOf(i)) / _lifetime, 0f, 1f) : 1f;
            Vector2 at = Vector2.Lerp(_starts[i], end, t * t * (3f - 2f * t));
            mesh.AddQuad(at - half, at + half, uvMin, uvMax, c);
        }
    }

    private float StartOf(int index) => _starts.Count > 1 ? _emitDuration * index / (_starts.Count - 1) : 0f;

    private int Emitted()
    {
        int started = 0;
        while (started < _starts.Count && _elapsed >= StartOf(started)) started++;
        return started;
    }

    private Vector2 Target()
    {
        RectTransform? target = attractor;
        if (target is null) return new Vector2(0f, _scatter);
        Vector3 local = transform.InverseTransformPoint(target.position);
        return new Vector2(local.x, local.y);
    }

    private static Vector2 TextureSize(Sprite s) => new(s.texture.width, s.texture.height);
}
