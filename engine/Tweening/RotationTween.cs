namespace Velocrant.Engine;

/// <summary>
/// A transform's rotation, in world or local space, towards Euler angles along a <see cref="RotationPath"/>.
/// The fastest path interpolates orientations; a relative tween, or the full-turn path, interpolates the
/// Euler angles themselves, so a turn by 360 degrees goes all the way round.
/// </summary>
public sealed class RotationTween : Tween
{
    private Transform? _transform;
    private bool _local;
    private RotationPath _path;
    private Vector3 _endEuler;
    private Vector3? _fromEuler;
    private bool _byEuler;
    private Vector3 _startEuler;
    private Vector3 _changeEuler;
    private Quaternion _startRotation;
    private Quaternion _endRotation;

    public RotationPath path => _path;

    /// <summary>Starts from <paramref name="fromEuler"/> and turns back to the current rotation; the start is written at once unless told otherwise.</summary>
    public RotationTween From(Vector3 fromEuler, bool setImmediately = true)
    {
        if (!Active || _transform is null) return this;
        _fromEuler = fromEuler;
        _endEuler = CurrentEuler();
        if (setImmediately) WriteRotation(Quaternion.Euler(fromEuler));
        return this;
    }

    /// <summary>Starts from <paramref name="fromEuler"/> and keeps the end given at creation; a later SetRelative changes neither.</summary>
    public RotationTween StartFrom(Vector3 fromEuler, bool setImmediately = true)
    {
        if (!Active || _transform is null) return this;
        _fromEuler = fromEuler;
        if (setImmediately) WriteRotation(Quaternion.Euler(fromEuler));
        return this;
    }

    internal void Setup(Transform transform, Vector3 endEuler, float seconds, bool local, RotationPath path)
    {
        _transform = transform;
        _endEuler = endEuler;
        _local = local;
        _path = path;
        _fromEuler = null;
        duration = Math.Max(0f, seconds);
        target = transform;
    }

    internal override bool Startup()
    {
        Quaternion current = CurrentRotation();
        _startEuler = _fromEuler ?? CurrentEuler();
        _byEuler = _path != RotationPath.Fastest || (isRelative && _fromEuler is null);
        if (_path is RotationPath.LocalAdd or RotationPath.WorldAdd)
        {
            _startRotation = _fromEuler is Vector3 from ? Quaternion.Euler(from) : current;
            _changeEuler = _endEuler;
            return true;
        }
        if (_byEuler)
        {
            Vector3 end = isRelative && _fromEuler is null ? _startEuler + _endEuler : _endEuler;
            _changeEuler = end - _startEuler;
            return true;
        }
        _startRotation = _fromEuler is Vector3 start ? Quaternion.Euler(start) : current;
        _endRotation = Quaternion.Euler(_endEuler);
        return true;
    }

    internal override void Apply(float eased, int increments)
    {
        switch (_path)
        {
            case RotationPath.LocalAdd:
                WriteRotation(_startRotation * Quaternion.Euler(_changeEuler * (eased + increments)));
                return;
            case RotationPath.WorldAdd:
                WriteRotation(Quaternion.Euler(_changeEuler * (eased + increments)) * _startRotation);
                return;
        }
        if (_byEuler)
        {
            WriteRotation(Quaternion.Euler(_startEuler + _changeEuler * (eased + increments)));
            return;
        }
        Quaternion value = Quaternion.SlerpUnclamped(_startRotation, _endRotation, eased);
        if (increments > 0)
        {
            Quaternion step = _endRotation * Quaternion.Inverse(_startRotation);
            for (int i = 0; i < increments; i++) value = step * value;
        }
        WriteRotation(value);
    }

    internal override void ShiftByOneChange()
    {
        if (_byEuler || _path is RotationPath.LocalAdd or RotationPath.WorldAdd)
        {
            _startEuler += _changeEuler;
            if (_path == RotationPath.LocalAdd) _startRotation *= Quaternion.Euler(_changeEuler);
            else if (_path == RotationPath.WorldAdd) _startRotation = Quaternion.Euler(_changeEuler) * _startRotation;
            return;
        }
        Quaternion step = _endRotation * Quaternion.Inverse(_startRotation);
        _startRotation = _endRotation;
        _endRotation = step * _endRotation;
    }

    internal override void Recycle()
    {
        _transform = null;
        TweenPool<RotationTween>.Return(this);
    }

    private Quaternion CurrentRotation() => _local ? _transform!.localRotation : _transform!.rotation;

    private Vector3 CurrentEuler() => _local ? _transform!.localEulerAngles : _transform!.eulerAngles;

    private void WriteRotation(Quaternion rotation)
    {
        if (_local) _transform!.localRotation = rotation;
        else _transform!.rotation = rotation;
    }
}
