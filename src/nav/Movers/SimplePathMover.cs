namespace Quorvanta.Pathing;

/// <summary>
/// A mover that follows a scene path by tweening the distance along its processed path; enabled with an
/// <see cref="autoPath"/>, it starts along that path by itself. In play mode the path answers from its cache, so the
/// object advances along the path in steps of 1/8 unit.
/// </summary>
public class SimplePathMover : SimpleMover
{
    public SimplePath? autoPath;
    public PathMoveParams? autoPathParams;

    private bool _currMovingAlongPath;
    private SimplePath? _currPath;
    private ProcessedLinearPath? _currProcessedPath;
    private PathMoveParams? _currPathMoveParams;
    private float _currPathLength;
    private Action? _setCurrentPath;
    private Action? _tryClearCurrentPath;
    private TransformedVector _worldPosition;
    private TransformedVector _worldDirection;

    /// <summary>The path being followed, from the start of a path move until it ends.</summary>
    public SimplePath? CurrentPath { get; private set; }

    /// <summary>
    /// Follows <paramref name="path"/> from its start to its end, or between the parameters' limits (a limited move
    /// never repeats and may run backward); a move without length completes at once.
    /// </summary>
    public void MoveAlong(SimplePath path, PathMoveParams? moveParams = null)
    {
        if (moveParams is { pathLimitFrom: not null } or { pathLimitTo: not null }) moveParams.repeats = 0;
        ProcessedLinearPath? processed = path.ProcessedPath;
        float length = processed?.length ?? 0f;
        _currMovingAlongPath = true;
        CurrentLength = _currPathLength = length;
        (_currPath, _currProcessedPath, _currPathMoveParams) = (path, processed, moveParams);
        if (moveParams is not null)
        {
            _setCurrentPath ??= SetCurrentPath;
            _tryClearCurrentPath ??= TryClearCurrentPath;
            moveParams.onStart = InFront(_setCurrentPath, moveParams.onStart);
            moveParams.onComplete = InFront(_tryClearCurrentPath, moveParams.onComplete);
            moveParams.onKill = InFront(_tryClearCurrentPath, moveParams.onKill);
        }
        float start = Mathf.Clamp(moveParams?.pathLimitFrom ?? 0f, 0f, length);
        float end = Mathf.Clamp(moveParams?.pathLimitTo ?? length, 0f, length);
        float duration = Math.Abs(end - start) / moveSpeed;
        if (!(duration > 0f))
        {
            moveParams?.InvokeComplete();
            return;
        }
        if (_currTween is { } tween)
        {
            SetupTweenCommon(tween, moveParams);
            tween.ChangeValues(start, end, duration);
            tween.Restart(includeDelay: true);
            return;
        }
        SetupTweenCommon(CreateTween(start, end, duration), moveParams);
    }

    /// <summary>Moves straight onto the point of <paramref name="path"/> nearest the object; <paramref name="pathOffset"/> is its distance along the path.</summary>
    public void MoveToPath(SimplePath path, out float pathOffset, MoveParams? moveParams = null)
    {
        pathOffset = path.GetNearestPathPoint(transform.position, true);
        if (path.ProcessedPath?.Interpolate(pathOffset) is not { } at) return;
        MoveTo(path.transform.TransformPoint(at.position), moveParams);
    }

    public void SetCurrentPath() => CurrentPath = _currPath;

    public void TryClearCurrentPath()
    {
        if (CurrentPath == _currPath) CurrentPath = null;
    }

    public override void DoCurrMove(float distance)
    {
        if (!_currMovingAlongPath)
        {
            base.DoCurrMove(distance);
            return;
        }
        CalculateDistance(distance, _currPathLength, _currPathMoveParams, out float f, out bool isReversing);
        if (_currPath == null || _currProcessedPath?.Interpolate(f) is not { } at) return;
        PathMoveParams? moveParams = _currPathMoveParams;
        Transform frame = _currPath.transform;
        SetPosition(_worldPosition.Point(frame, moveParams is { pathSmoothPosition: true } ? at.smoothPosition : at.position));
        if (faceForward)
        {
            Vector3 direction = moveParams is { pathLerpDirection: true } ? at.direction : at.snapDirection;
            SetTargetForward(_worldDirection.Direction(frame, isReversing ? -direction : direction));
        }
        ReportStep(f, f / _currPathLength, moveParams);
    }

    public override void ClearMove()
    {
        base.ClearMove();
        _currMovingAlongPath = false;
        if (_currPathMoveParams is not { } dropped) return;
        _currPathMoveParams = null;
        dropped.InvokeKill();
    }

    protected override void OnCustomResume()
    {
        if (autoPath != null) MoveAlong(autoPath, autoPathParams);
    }

    protected override void OnStraightMove() => _currMovingAlongPath = false;

    /// <summary><paramref name="first"/> followed by <paramref name="callback"/>, once only however often a path move reuses the parameters.</summary>
    private static Action InFront(Action first, Action? callback) => first + (callback - first);

    /// <summary>A path move's extra settings.</summary>
    [Serializable]
    public class PathMoveParams : MoveParams
    {
        /// <summary>Face the blended path direction instead of the one stored at the segment's start.</summary>
        public bool pathLerpDirection;

        public bool pathSmoothPosition;

        /// <summary>The stretch of the path to travel, as distances along it; a move from a later to an earlier distance runs backward.</summary>
        public float? pathLimitFrom;

        public float? pathLimitTo;
    }
}
