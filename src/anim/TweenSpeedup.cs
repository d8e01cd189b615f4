namespace Quorvanta;

/// <summary>One playback speed for every tween that carries an id; tween creators read it for their new tweens.</summary>
public class TweenSpeedup : Behaviour
{
    private static readonly List<Tween> cachedTweens = new();

    public EngineObject? tweenID;
    [EditorField] private bool _useCustomTweenID;
    [EditorField] private float _timeScale = 1f;

    public bool UseCustomTweenID
    {
        get => _useCustomTweenID;
        set => _useCustomTweenID = value;
    }

    public object? CustomTweenID { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value == _timeScale) return;
            _timeScale = value;
            UpdateTweensTimeScale();
        }
    }

    public void UpdateTweensTimeScale()
    {
        object? id = UseCustomTweenID ? CustomTweenID : tweenID;
        if (Tweening.TweensById(id, fill: cachedTweens) is not { } tweens) return;
        foreach (Tween tween in tweens) tween.timeScale = _timeScale;
    }

    /// <summary>The speed of the speed-up on the object's own scene object, whatever id that one drives; 1 without one.</summary>
    public static float GetTweenSpeed(EngineObject? obj)
    {
        if (obj == null) return 1f;
        GameObject? owner = obj switch
        {
            Component component => component.gameObject,
            GameObject gameObject => gameObject,
            _ => null,
        };
        return owner is not null && owner.TryGetComponent(out TweenSpeedup speedup) ? speedup._timeScale : 1f;
    }
}
