namespace Velocrant.Engine;

/// <summary>
/// A punch: the local position, Euler angles or scale swing out by the punch amount and back, in a number of
/// swings set by the vibrato (swings per second), each smaller than the last; the elasticity (0 to 1) sets how far
/// each swing goes past the start on the way back. It ends where it started.
/// </summary>
public sealed class PunchTween : Tween
{
    private Transform? _transform;
    private PunchKind _kind;
    private Vector3 _punch;
    private int _vibrato;
    private float _elasticity;
    private Vector3 _origin;
    private int _swings;

    public PunchKind kind => _kind;

    internal void Setup(Transform transform, PunchKind kind, Vector3 punch, float seconds, int vibrato, float elasticity)
    {
        _transform = transform;
        _kind = kind;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Mathf.Clamp01(elasticity);
        duration = Math.Max(0f, seconds);
        target = transform;
    }

    internal override bool Startup()
    {
        _origin = _kind switch
        {
            PunchKind.Position => _transform!.localPosition,
            PunchKind.Rotation => _transform!.localEulerAngles,
            _ => _transform!.localScale,
        };
        _swings = Math.Max(2, (int)MathF.Round(_vibrato * duration));
        return true;
    }

    internal override void Apply(float eased, int increments)
    {
        Vector3 value = _origin + _punch * Swing(eased);
        switch (_kind)
        {
            case PunchKind.Position:
                _transform!.localPosition = value;
                break;
            case PunchKind.Rotation:
                _transform!.localRotation = Quaternion.Euler(value);
                break;
            default:
                _transform!.localScale = value;
                break;
        }
    }

    internal override void Recycle()
    {
        _transform = null;
        TweenPool<PunchTween>.Return(this);
    }

    /// <summary>
    /// The swing factor at progress <paramref name="t"/>: straight lines through 0, the peaks and 0 again;
    /// peak i of n (from 1) reaches 1 - (i - 1) / n, outward on odd peaks and back by the elasticity on even ones.
    /// </summary>
    private float Swing(float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float at = t * _swings;
        int segment = Math.Min((int)at, _swings - 1);
        float within = at - segment;
        return Mathf.LerpUnclamped(Peak(segment), Peak(segment + 1), within);
    }

    private float Peak(int index)
    {
        if (index <= 0 || index >= _swings) return 0f;
        float size = 1f - (index - 1f) / _swings;
        return (index & 1) == 1 ? size : -size * _elasticity;
    }
}
