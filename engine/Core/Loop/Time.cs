using System.Diagnostics;

namespace Velocrant.Engine;

/// <summary>
/// The clocks of the frame loop. Inside the physics step <see cref="deltaTime"/> and <see cref="time"/> give the
/// fixed step and the fixed time. In a headless run <see cref="realtimeSinceStartup"/> follows the loop's unscaled
/// clock (so real-time waits replay exactly); with a window it is the real clock.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const float DefaultMaximumDeltaTime = 1f / 3f;

    private static readonly Stopwatch RealClock = Stopwatch.StartNew();
    private static float _fixedDeltaTime = DefaultFixedDeltaTime;
    private static float _maximumDeltaTime = DefaultMaximumDeltaTime;
    private static float _timeScale = 1f;
    private static float _deltaTime;

    /// <summary>The scaled frame time, at most <see cref="maximumDeltaTime"/> times the scale; the fixed step inside the physics step.</summary>
    public static float deltaTime => inFixedTimeStep ? _fixedDeltaTime : _deltaTime;

    /// <summary>The frame time as the loop was given it, unscaled and unclamped.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>The physics step in scaled seconds (default 0.02); 0 runs no physics steps until it is set again.</summary>
    public static float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                Debug.LogError($"Time.fixedDeltaTime must be 0 or more, not {value}; it stays {_fixedDeltaTime}.");
                return;
            }
            _fixedDeltaTime = value;
        }
    }

    /// <summary>The physics step in real seconds at the current time scale.</summary>
    public static float fixedUnscaledDeltaTime => _timeScale > 0f ? _fixedDeltaTime / _timeScale : _fixedDeltaTime;

    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>How fast scaled time runs; 0 stops it (and the physics steps). Never negative.</summary>
    public static float timeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                Debug.LogError($"Time.timeScale must be 0 or more, not {value}; it stays {_timeScale}.");
                return;
            }
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds since start (the fixed time inside the physics step).</summary>
    public static float time => inFixedTimeStep ? (float)FixedTime : (float)FrameTime;

    public static float unscaledTime => (float)UnscaledTime;

    public static float fixedTime => (float)FixedTime;

    public static float realtimeSinceStartup => (float)Realtime;

    public static int frameCount { get; private set; }

    /// <summary>The longest frame the scaled clocks take in (default 1/3 s), which also caps the physics steps per frame.</summary>
    public static float maximumDeltaTime
    {
        get => _maximumDeltaTime;
        set
        {
            if (!(value > 0f))
            {
                Debug.LogError($"Time.maximumDeltaTime must be above 0, not {value}; it stays {_maximumDeltaTime}.");
                return;
            }
            _maximumDeltaTime = value;
        }
    }

    /// <summary>Scaled seconds since the last scene load.</summary>
    public static float timeSinceLevelLoad => (float)(FrameTime - LevelLoadTime);

    // Accumulated in double so long runs keep whole-step boundaries exact enough.
    internal static double FrameTime { get; private set; }

    internal static double UnscaledTime { get; private set; }

    internal static double FixedTime { get; private set; }

    internal static double Realtime => EngineLoop.Headless ? UnscaledTime : RealClock.Elapsed.TotalSeconds;

    private static double LevelLoadTime { get; set; }

    internal static void BeginFrame(float unscaledFrameTime)
    {
        float unscaled = float.IsFinite(unscaledFrameTime) && unscaledFrameTime > 0f ? unscaledFrameTime : 0f;
        frameCount++;
        unscaledDeltaTime = unscaled;
        _deltaTime = MathF.Min(unscaled, _maximumDeltaTime) * _timeScale;
        FrameTime += _deltaTime;
        UnscaledTime += unscaled;
    }

    /// <summary>True when the fixed clock lags the frame clock by a whole step. A step of 0 is skipped: the fixed clock keeps up without stepping.</summary>
    internal static bool FixedStepDue()
    {
        if (_fixedDeltaTime == 0f)
        {
            FixedTime = FrameTime;
            return false;
        }
        return FrameTime - FixedTime >= _fixedDeltaTime - 1e-7;
    }

    internal static void AdvanceFixedTime() => FixedTime += _fixedDeltaTime;

    internal static void MarkLevelLoad() => LevelLoadTime = FrameTime;

    internal static void Reset()
    {
        _fixedDeltaTime = DefaultFixedDeltaTime;
        _maximumDeltaTime = DefaultMaximumDeltaTime;
        _timeScale = 1f;
        _deltaTime = 0f;
        unscaledDeltaTime = 0f;
        inFixedTimeStep = false;
        frameCount = 0;
        FrameTime = 0;
        UnscaledTime = 0;
        FixedTime = 0;
        LevelLoadTime = 0;
        RealClock.Restart();
    }
}
