namespace Quorvanta.Pathing;

/// <summary>
/// Moves its object in a straight line at a fixed speed by tweening the distance travelled, and turns it toward its
/// direction of travel every frame. The one tween is made by the first move and reused by every later one; it is
/// never recycled nor killed on completion, so moving again allocates no tween.
/// </summary>
public partial class SimpleMover : Behaviour
{
    internal const float SamePlaceSqr = 1e-10f;
    private const float TurnedDegrees = 0.01f;

    public float moveSpeed = 5f;
    public float turnSpeed = 270f;

    /// <summary>Above 0, turning is scaled by the distance moved since the last turning step.</summary>
    public float turnOverDistance = -1f;

    public bool faceForward = true;
    public bool useLocalUp;
    public bool allowNonFlatDirection;
    public bool stopOnDisabled;
    public Vector3 targetForward;

    private Vector3? _lastPosForTurn;
    private TurnStep _turn;
    protected float _currMoveLength;
    protected Vector3 _currMoveP1;
    protected Vector3 _currMoveP2;
    protected MoveParams? _currMoveParams;
    protected Vector3 _currMoveDir;
    protected ValueTween<float>? _currTween;
    private Action<float>? _step;

    public float CurrentDistance { get; protected set; }

    /// <summary>The current distance over the move's length, not clamped.</summary>
    public float CurrentDistanceRatio { get; protected set; }

    public float CurrentLength { get; protected set; }

    public bool SelfRotate { get; private set; } = true;

    public bool IsMoving => _currTween is { } tween && tween.IsActive() && !tween.IsComplete();

    /// <summary>A move is under way but paused.</summary>
    public bool IsMovingButStuck => IsMoving && !_currTween!.IsPlaying();

    public bool IsRotating => SelfRotate && Vector3.Angle(targetForward, transform.forward) >= TurnedDegrees;

    /// <summary>Moves from where the object is; being there already only raises <c>onComplete</c>.</summary>
    public void MoveTo(Vector3 p, MoveParams? moveParams = null)
    {
        Vector3 from = transform.position;
        if ((p - from).sqrMagnitude < SamePlaceSqr)
        {
            moveParams?.InvokeComplete();
            return;
        }
        MoveBetween(from, p, moveParams);
    }

    public void MoveBetween(Vector3 p1, Vector3 p2, MoveParams? moveParams = null)
    {
        float length = Vector3.Distance(p1, p2);
        CurrentLength = _currMoveLength = length;
        (_currMoveP1, _currMoveP2) = (p1, p2);
        _currMoveDir = length == 0f ? Vector3.zero : (p2 - p1) / length;
        _currMoveParams = moveParams;
        OnStraightMove();
        if (_currTween is { } tween)
        {
            tween.ChangeValues(0f, length, length / moveSpeed);
            SetupTweenCommon(tween, moveParams);
            tween.Rewind(includeDelay: true);
            tween.Play();
            return;
        }
        SetupTweenCommon(CreateTween(0f, length, length / moveSpeed), moveParams);
    }

    /// <summary>The tween's setter: one step of the current move at tweened distance <paramref name="distance"/>.</summary>
    public virtual void DoCurrMove(float distance)
    {
        CalculateDistance(distance, _currMoveLength, _currMoveParams, out float f, out bool isReversing);
        float ratio = _currMoveLength == 0f ? 0f : f / _currMoveLength;
        SetPosition(_currMoveP1 + (_currMoveP2 - _currMoveP1) * Mathf.Clamp01(ratio));
        if (faceForward) SetTargetForward(isReversing ? -_currMoveDir : _currMoveDir);
        ReportStep(f, ratio, _currMoveParams);
    }

    public void CalculateDistance(float f0, float l, MoveParams? moveParams, out float f, out bool isReversing)
    {
        if (moveParams is null)
        {
            (f, isReversing) = (f0, false);
            return;
        }
        moveParams.CalculateDistance(f0, l, out f, out isReversing);
    }

    /// <summary>Gives a distance tween this mover's speed-up, id, object and linear ease, and the parameters' loops and callbacks.</summary>
    public virtual ValueTween<float> SetupTweenCommon(ValueTween<float> tween, MoveParams? moveParams)
    {
        tween.SetTimeScale(TweenSpeedup.GetTweenSpeed(this)).SetId(this).SetRecyclable(false).SetAutoKill(false)
            .SetLink(gameObject).SetEase(Ease.Linear);
        tween.SetLoops(moveParams?.repeats ?? 0, LoopType.Incremental)
            .OnStart(moveParams?.StartAction).OnComplete(moveParams?.CompleteAction).OnKill(moveParams?.KillAction);
        return tween;
    }

    /// <summary>Places the object, unless the position's x is not a finite number.</summary>
    public virtual void SetPosition(Vector3 pos)
    {
        if (float.IsFinite(pos.x)) transform.position = pos;
    }

    /// <summary>Turns toward <paramref name="d"/> from now on, unless it has no length or its x is not finite.</summary>
    public virtual void SetTargetForward(Vector3 d)
    {
        if (float.IsFinite(d.x) && d.sqrMagnitude != 0f) targetForward = d;
    }

    public virtual void MatchTargetForward(Transform t) => SetTargetForward(t.forward);

    public virtual void SetSelfRotate(bool on) => SelfRotate = on;

    public virtual void Stop() => ClearMove();

    /// <summary>Pauses the tween, which stays for the next move, and drops the move's parameters, raising their <c>onKill</c>.</summary>
    public virtual void ClearMove()
    {
        _currTween?.Pause();
        if (_currMoveParams is not { } dropped) return;
        _currMoveParams = null;
        dropped.InvokeKill();
    }

    public virtual bool PauseMove()
    {
        _currTween?.Pause();
        return _currTween is not null;
    }

    public virtual bool ResumeMove()
    {
        _currTween?.Play();
        return _currTween is not null;
    }

    public void ManualForceMove() => _currTween?.Play();

    public CustomWait WaitUntilDoneMoving() => new WaitUntil(() => !IsMoving);

    public CustomWait WaitUntilDoneRotating() => new WaitUntil(() => !IsRotating);

    /// <summary>One turning step toward <see cref="targetForward"/>, at most <see cref="turnSpeed"/> degrees a second.</summary>
    public virtual void UpdateTargetLook(float dt)
    {
        if (dt == 0f || targetForward.sqrMagnitude == 0f) return;
        Vector3 position = transform.position;
        float rate = turnSpeed;
        if (turnOverDistance > 0f && _lastPosForTurn is { } last && (position - last).sqrMagnitude >= SamePlaceSqr)
            rate = turnSpeed * turnOverDistance * Vector3.Distance(position, last);
        _lastPosForTurn = position;
        Quaternion rotation = transform.rotation;
        float degrees = rate * dt;
        if (_turn.AtRest(rotation, targetForward, degrees, allowNonFlatDirection)) return;
        if (_turn.Turn(rotation, targetForward, degrees, allowNonFlatDirection, useLocalUp, out Quaternion turned)) transform.rotation = turned;
        else _turn.Rest(rotation, targetForward, degrees, allowNonFlatDirection);
    }

    protected override void Start() => targetForward = transform.forward;

    protected override void Update()
    {
        if (SelfRotate) UpdateTargetLook(Time.deltaTime);
    }

    protected override void OnEnable()
    {
        if (stopOnDisabled || !ResumeMove()) OnCustomResume();
    }

    protected override void OnDisable()
    {
        if (stopOnDisabled) Stop();
        else PauseMove();
    }

    protected override void OnDestroy()
    {
        _currTween?.Kill();
        _currTween = null;
    }

    /// <summary>What an enabled mover starts by itself; nothing here.</summary>
    protected virtual void OnCustomResume()
    {
    }

    /// <summary>A straight move begins; a mover with other kinds of moves leaves them here.</summary>
    protected virtual void OnStraightMove()
    {
    }

    /// <summary>The mover's one distance tween from <paramref name="start"/> to <paramref name="end"/>, stepping through <see cref="DoCurrMove"/>.</summary>
    protected ValueTween<float> CreateTween(float start, float end, float duration)
    {
        _step ??= DoCurrMove;
        _currTween = Tweening.To(static () => 0f, _step, end, duration).ChangeValues(start, end, duration);
        return _currTween;
    }

    protected void ReportStep(float distance, float ratio, MoveParams? moveParams)
    {
        CurrentDistance = distance;
        CurrentDistanceRatio = ratio;
        moveParams?.onUpdate?.Invoke(ratio);
    }
}
