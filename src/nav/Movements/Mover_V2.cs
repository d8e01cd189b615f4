namespace Quorvanta.Pathing;

/// <summary>
/// Carries its object along one <see cref="Movement"/> at a time, advanced on every normal update of the updater,
/// and turns it toward the movement's rotation: at once, at a fixed angular speed, or by the distance travelled.
/// </summary>
public class Mover_V2 : Behaviour, IUpdatee
{
    private const float SameRotationDot = 0.999999f;

    public ConfigTranslate translateConfig = new();
    public ConfigRotate rotateConfig = new();

    private Transform? _transform;

    public event Action<Mover_V2>? OnBegin;
    public event Action<Mover_V2, Movement>? OnMovement;
    public event Action<Mover_V2>? OnPause;
    public event Action<Mover_V2>? OnResume;
    public event Action<Mover_V2>? OnComplete;
    public event Action<Mover_V2>? OnClear;

    public ConfigTranslate TranslateConfig => translateConfig;

    public ConfigRotate RotateConfig => rotateConfig;

    public bool IsPaused { get; private set; }

    public bool HasStarted { get; private set; }

    public bool HasCompleted { get; private set; }

    /// <summary>The frame in which the movement began; it takes its first step in the next one.</summary>
    public int BeginAtFrame { get; private set; } = -1;

    /// <summary>Scales the move speed and the rotate speed.</summary>
    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>The position before the current update's step.</summary>
    public Vector3 LastPosition { get; private set; }

    public Quaternion TargetRotation { get; set; }

    public Movement? Movement { get; private set; }

    /// <summary>Seconds of travel of the current movement.</summary>
    public float CurrTime { get; private set; }

    public float FinalMoveSpeed => translateConfig.MoveSpeed * SpeedMultiplier;

    public bool HasMovement => Movement is not null;

    private Transform Tr => _transform ??= transform;

    protected override void Awake() => TargetRotation = Tr.rotation;

    protected override void OnEnable()
    {
        LastPosition = Tr.position;
        RegisterUpdater(true);
    }

    protected override void OnDisable() => RegisterUpdater(false);

    public void SetMovement(Movement movement) => Movement = movement;

    /// <summary>Puts the object at the movement's start, facing its way, to step from the next frame on.</summary>
    public void BeginMove()
    {
        if (Movement is null)
        {
            Debug.LogError($"Mover_V2 {name}: there is no movement to begin");
            return;
        }
        HasStarted = true;
        HasCompleted = false;
        CurrTime = 0f;
        BeginAtFrame = Time.frameCount;
        Movement.SetToBegin();
        ApplyPose();
        RotationStep(-1f);
        OnBegin?.Invoke(this);
        OnMovement?.Invoke(this, Movement);
    }

    public void PauseMove()
    {
        IsPaused = true;
        OnPause?.Invoke(this);
    }

    public void ResumeMove()
    {
        IsPaused = false;
        OnResume?.Invoke(this);
    }

    /// <summary>Jumps to the movement's end and completes it.</summary>
    public void CompleteMove()
    {
        if (Movement is null)
        {
            Debug.LogError($"Mover_V2 {name}: there is no movement to complete");
            return;
        }
        Movement.SetToEnd();
        ApplyPose();
        RotationStep(-1f);
        OnMovement?.Invoke(this, Movement);
        HasCompleted = true;
        OnComplete?.Invoke(this);
    }

    public void ClearMove()
    {
        Movement = null;
        IsPaused = false;
        HasStarted = false;
        HasCompleted = false;
        CurrTime = 0f;
        BeginAtFrame = -1;
        OnClear?.Invoke(this);
    }

    public void InvokeOnMovement()
    {
        if (Movement is not null) OnMovement?.Invoke(this, Movement);
    }

    public void RegisterUpdater(bool on)
    {
        if (on) Updater.Register(this, UpdateType.Normal, false);
        else Updater.Unregister(this, UpdateType.Normal, false);
    }

    public void DoUpdate(float dt, UpdateType type, bool realtime)
    {
        LastPosition = Tr.position;
        if (HasStarted && !IsPaused && !HasCompleted && Movement is not null && BeginAtFrame != Time.frameCount)
        {
            CurrTime += dt;
            Movement.IncrementDistance(FinalMoveSpeed * dt);
            ApplyPose();
            OnMovement?.Invoke(this, Movement);
            if (Movement.CanComplete())
            {
                HasCompleted = true;
                OnComplete?.Invoke(this);
            }
        }
        RotationStep(dt);
    }

    private void ApplyPose()
    {
        Tr.position = Movement!.Position;
        TargetRotation = Movement.Rotation;
    }

    /// <summary>Turns toward <see cref="TargetRotation"/> by what the mode allows in <paramref name="dt"/>; a negative time snaps.</summary>
    private void RotationStep(float dt)
    {
        Quaternion target = TargetRotation;
        float? allowed = dt < 0f ? null : rotateConfig.RotateMode switch
        {
            RotateMode.ByRotateSpeed => rotateConfig.RotateSpeed * SpeedMultiplier * dt,
            RotateMode.ByTranslate => rotateConfig.TranslateToRotateRatio * Vector3.Distance(LastPosition, Tr.position),
            _ => null,
        };
        Quaternion current = Tr.rotation;
        if (allowed is { } turn)
        {
            float c = Math.Min(Math.Abs(Quaternion.Dot(target, current)), 1f);
            if (c <= SameRotationDot)
            {
                float angle = 2f * MathF.Acos(c) * Mathf.Rad2Deg;
                if (angle != 0f) target = Quaternion.SlerpUnclamped(current, target, Math.Min(turn / angle, 1f));
            }
        }
        if (Quaternion.Dot(target, current) <= SameRotationDot) Tr.rotation = target;
    }

    [Serializable]
    public class ConfigTranslate
    {
        public float moveSpeed = 10f;

        public float MoveSpeed => moveSpeed;
    }

    [Serializable]
    public class ConfigRotate
    {
        public RotateMode rotateMode = RotateMode.Instant;
        public float rotateSpeed = 360f;
        public float translateToRotateRatio = 90f;

        public RotateMode RotateMode => rotateMode;

        public float RotateSpeed => rotateSpeed;

        public float TranslateToRotateRatio => translateToRotateRatio;
    }
}
