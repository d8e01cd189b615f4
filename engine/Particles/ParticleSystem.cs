namespace Velocrant.Engine;

/// <summary>
/// Particles simulated on the CPU. Each frame after LateUpdate every live system moves its particles (gravity,
/// lifetime) and, while playing, emits by its rate and bursts through the cycle of <see cref="ParticleMainModule.duration"/>
/// seconds, over and over when looping. Stopped systems still let their live particles finish. The window
/// backend draws <see cref="AliveParticles"/> of every system in <see cref="Drawable"/> as camera-facing quads.
/// Calls "with children" reach the systems on the object's descendants too.
/// </summary>
public sealed class ParticleSystem : SwitchableComponent
{
    private static readonly Vector3 WorldGravity = new(0f, -9.81f, 0f);
    private static readonly List<ParticleSystem> Live = new();
    private static readonly List<ParticleSystem> Family = new();
    private static bool _removals;

    [EditorField] private ParticleMainModule _main = new();
    [EditorField] private ParticleEmissionModule _emission = new();
    [EditorField] private ParticleShapeModule _shape = new();
    [EditorField] private ParticleColorOverLifetimeModule _colorOverLifetime = new();
    [EditorField] private ParticleSizeOverLifetimeModule _sizeOverLifetime = new();

    /// <summary>The seed of the system's own random draws; 0 picks one per system.</summary>
    [EditorField] private int _randomSeed;

    private Particle[] _particles = [];
    private int _count;
    private State _state = State.Stopped;
    private double _time;
    private double _emitDebt;
    private bool _finished;
    private bool _cycleFresh;
    private bool _stopActionDue;
    private RandomState _random;

    static ParticleSystem() => EngineLoop.WorldReset += Live.Clear;

    private enum State
    {
        Playing,
        Paused,
        Stopped,
    }

    /// <summary>Systems that may have particles to draw this frame.</summary>
    internal static IReadOnlyList<ParticleSystem> Drawable => Live;

    public ParticleMainModule main => _main;

    public ParticleEmissionModule emission => _emission;

    public ParticleShapeModule shape => _shape;

    public ParticleColorOverLifetimeModule colorOverLifetime => _colorOverLifetime;

    public ParticleSizeOverLifetimeModule sizeOverLifetime => _sizeOverLifetime;

    public int randomSeed
    {
        get => _randomSeed;
        set => _randomSeed = value;
    }

    public bool isPlaying => _state == State.Playing;

    public bool isPaused => _state == State.Paused;

    public bool isStopped => _state == State.Stopped;

    /// <summary>Playing and still within its emission (a finished one-shot cycle emits no more).</summary>
    public bool isEmitting => _state == State.Playing && !_finished;

    public int particleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => (float)_time;

    /// <summary>The live particles, oldest first, in simulation space; read-only, for drawing.</summary>
    public ReadOnlySpan<Particle> AliveParticles => _particles.AsSpan(0, _count);

    /// <summary>Starts (or resumes) playing; a stopped system starts its cycle again.</summary>
    public void Play(bool withChildren = true) => ForFamily(withChildren, static ps => ps.PlaySelf());

    public void Pause(bool withChildren = true) => ForFamily(withChildren, static ps =>
    {
        if (ps._state == State.Playing) ps._state = State.Paused;
    });

    public void Stop(bool withChildren = true, ParticleStopMode stopBehavior = ParticleStopMode.StopEmitting) =>
        ForFamily(withChildren, ps =>
        {
            ps._state = State.Stopped;
            if (stopBehavior == ParticleStopMode.StopEmittingAndClear) ps._count = 0;
        });

    /// <summary>Removes every live particle; playing goes on.</summary>
    public void Clear(bool withChildren = true) => ForFamily(withChildren, static ps => ps._count = 0);

    /// <summary>True while particles live or the system is still emitting, here or (when asked) in a child system.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (!withChildren) return AliveSelf;
        foreach (ParticleSystem ps in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            if (ps.AliveSelf) return true;
        }
        return false;
    }

    /// <summary>
    /// Runs the simulation for <paramref name="t"/> seconds at once, in steps of the fixed step, and leaves the system
    /// paused; <paramref name="restart"/> clears it and starts its cycle first.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true) => ForFamily(withChildren, ps =>
    {
        if (restart) ps.Restart();
        ps._state = State.Playing;
        float step = Math.Max(Time.fixedDeltaTime, 1e-3f);
        for (float left = Math.Max(0f, t); left > 0f; left -= step) ps.Step(Math.Min(step, left));
        ps._state = State.Paused;
    });

    /// <summary>Copies up to <paramref name="particles"/>.Length live particles, oldest first; returns how many.</summary>
    public int GetParticles(Particle[] particles)
    {
        ArgumentNullException.ThrowIfNull(particles);
        int n = Math.Min(particles.Length, _count);
        Array.Copy(_particles, particles, n);
        return n;
    }

    /// <summary>Copies <paramref name="size"/> particles from index <paramref name="offset"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] particles, int size, int offset)
    {
        ArgumentNullException.ThrowIfNull(particles);
        if (offset < 0 || size < 0) return 0;
        int n = Math.Min(Math.Min(size, particles.Length), Math.Max(0, _count - offset));
        Array.Copy(_particles, offset, particles, 0, n);
        return n;
    }

    /// <summary>A particle's position in the world.</summary>
    public Vector3 GetWorldPosition(in Particle particle) =>
        _main.simulationSpace == ParticleSpace.Local ? transform.TransformPoint(particle.position) : particle.position;

    /// <summary>A system is drawn by the renderer beside it, which it adds when its object has none.</summary>
    internal override void HandleAwake()
    {
        if (GetComponent<ParticleSystemRenderer>() is null) gameObject.AddComponent<ParticleSystemRenderer>();
        if (_main.playOnAwake) PlaySelf();
    }

    internal override void HandleEnable() => Live.Add(this);

    internal override void HandleDisable()
    {
        int i = Live.IndexOf(this);
        if (i < 0) return;
        Live[i] = null!;
        _removals = true;
    }

    private bool AliveSelf => _count > 0 || isEmitting || (_state == State.Paused && !_finished);

    internal static void SimulateAll()
    {
        int count = Live.Count;
        for (int i = 0; i < count; i++)
        {
            ParticleSystem? ps = Live[i];
            if (ps is null || !ps.IsLive || ps._state == State.Paused) continue;
            try
            {
                ps.Step((ps._main.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * ps._main.simulationSpeed);
            }
            catch (Exception e)
            {
                Debug.LogException(e, ps);
            }
        }
        if (!_removals) return;
        _removals = false;
        Live.RemoveAll(static ps => ps is null);
    }

    private void ForFamily(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        Family.Clear();
        GetComponentsInChildren(true, Family);
        ParticleSystem[] family = Family.ToArray();
        Family.Clear();
        foreach (ParticleSystem ps in family) action(ps);
    }

    private void PlaySelf()
    {
        if (_state == State.Stopped) Restart();
        _state = State.Playing;
    }

    private void Restart()
    {
        _time = -Math.Max(0f, _main.startDelay);
        _emitDebt = 0d;
        _finished = false;
        _cycleFresh = true;
        _stopActionDue = true;
        _random = RandomState.FromSeed(_randomSeed != 0 ? _randomSeed : (int)Sequence);
    }

    private void Step(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (_state == State.Playing && !_finished) Emit(dt);
        if (_count > 0 || (_state == State.Playing && !_finished)) return;
        if (_state == State.Playing) _state = State.Stopped;
        if (_state == State.Stopped && _stopActionDue) RunStopAction();
    }

    private void Age(float dt)
    {
        Vector3 gravity = WorldGravity * _main.gravityModifier * dt;
        if (_main.simulationSpace == ParticleSpace.Local && gravity != Vector3.zero) gravity = transform.InverseTransformDirection(gravity);
        int keep = 0;
        for (int i = 0; i < _count; i++)
        {
            Particle p = _particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f) continue;
            p.velocity += gravity;
            p.position += p.velocity * dt;
            _particles[keep++] = p;
        }
        _count = keep;
    }

    /// <summary>Rate and bursts over the part of the cycle this step covers; a one-shot cycle ends at its duration.</summary>
    private void Emit(float dt)
    {
        double before = _time;
        _time += dt;
        if (_time < 0d) return;
        double from = Math.Max(before, 0d);
        float duration = Math.Max(_main.duration, 1e-3f);
        while (true)
        {
            double until = Math.Min(_time, duration);
            EmitSpan(from, until);
            if (_time < duration) return;
            if (!_main.loop)
            {
                _time = duration;
                _finished = true;
                return;
            }
            _time -= duration;
            from = 0d;
            _cycleFresh = true;
            if (_time <= 0d) return;
        }
    }

    private void EmitSpan(double from, double until)
    {
        bool includeStart = _cycleFresh;
        _cycleFresh = false;
        if (!_emission.enabled || until < from) return;
        _emitDebt += _emission.rateOverTime * (until - from);
        int due = (int)Math.Floor(_emitDebt);
        _emitDebt -= due;
        for (int i = 0; i < due; i++) Spawn((float)((until - from) * (i + 0.5) / due));
        foreach (ParticleBurst burst in _emission.bursts)
        {
            for (int c = 0; c < Math.Max(1, burst.cycles); c++)
            {
                double at = burst.time + c * (double)burst.repeatInterval;
                bool passed = (includeStart ? at >= from : at > from) && at <= until;
                for (int i = 0; passed && i < burst.count; i++) Spawn((float)(until - at));
            }
        }
    }

    /// <summary>A new particle, already <paramref name="age"/> seconds old (born that long before the step's end); none past the cap.</summary>
    private void Spawn(float age)
    {
        if (_count >= _main.maxParticles) return;
        (Vector3 position, Vector3 direction) = ShapePoint();
        Vector3 velocity = direction * _main.startSpeed.Pick(Unit());
        if (_main.simulationSpace == ParticleSpace.World)
        {
            position = transform.TransformPoint(position);
            velocity = transform.TransformDirection(velocity);
        }
        float lifetime = Math.Max(1e-4f, _main.startLifetime.Pick(Unit()));
        if (age >= lifetime) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Clamp(_particles.Length * 2, 16, Math.Max(16, _main.maxParticles)));
        _particles[_count++] = new Particle
        {
            position = position + velocity * age,
            velocity = velocity,
            startLifetime = lifetime,
            remainingLifetime = lifetime - age,
            startSize = _main.startSize.Pick(Unit()),
            startColor = _main.startColor,
            randomSeed = _random.NextUInt(),
        };
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        if (!_shape.enabled) return (Vector3.zero, Vector3.forward);
        switch (_shape.shapeType)
        {
            case ParticleShapeType.Sphere:
            {
                Vector3 dir = new Vector3(Unit() * 2f - 1f, Unit() * 2f - 1f, Unit() * 2f - 1f).normalized;
                if (dir == Vector3.zero) dir = Vector3.up;
                return (dir * (_shape.radius * MathF.Cbrt(Unit())), dir);
            }
            case ParticleShapeType.Box:
            {
                Vector3 s = _shape.scale;
                return (new Vector3((Unit() - 0.5f) * s.x, (Unit() - 0.5f) * s.y, (Unit() - 0.5f) * s.z), Vector3.forward);
            }
            default:
            {
                float turn = Unit() * MathF.PI * 2f;
                float reach = MathF.Sqrt(Unit());
                var radial = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f);
                float tilt = Mathf.Clamp(_shape.angle, 0f, 90f) * Mathf.Deg2Rad * reach;
                Vector3 dir = (Vector3.forward * MathF.Cos(tilt) + radial * MathF.Sin(tilt)).normalized;
                return (radial * (_shape.radius * reach), dir);
            }
        }
    }

    private float Unit() => _random.NextBelow(16777217u) / 16777216f;

    /// <summary>A stopped system whose last particle has died (a finished one-shot cycle stops by itself) runs its stop action once.</summary>
    private void RunStopAction()
    {
        _stopActionDue = false;
        switch (_main.stopAction)
        {
            case ParticleStopAction.Disable:
                gameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(gameObject);
                break;
        }
    }
}
