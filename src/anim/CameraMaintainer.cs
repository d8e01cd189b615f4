namespace Quorvanta;

/// <summary>
/// Keeps a camera showing a target width and height at any aspect ratio, through the orthographic size or the
/// vertical field of view; can blend its targets towards another maintainer's.
/// </summary>
[ExecutionOrder(-9999)]
public class CameraMaintainer : Behaviour
{
    /// <summary>Wanted half-width and half-height in world units.</summary>
    public Vector2 orthoSize = new(9f, 16f);
    /// <summary>Wanted horizontal and vertical fields of view in degrees.</summary>
    public Vector2 perspFOV = new(40f, 60f);
    /// <summary>False fits the whole target in the view; true fills the view with it.</summary>
    public bool isMax;
    [EditorField] private float _scale = 1f;
    public Camera? _cam;

    public Camera? Cam => this.AutoGetAndCache(ref _cam);

    public float Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            MaintainCamera();
        }
    }

    protected override void Awake() => MaintainCamera();

    protected override void OnEnable() => MaintainCamera();

    /// <summary>During play the fit follows only explicit calls; in the editor it follows every frame.</summary>
    protected override void Update()
    {
        if (!Application.isPlaying) MaintainCamera();
    }

    public void MaintainCamera()
    {
        Camera? cam = Cam;
        if (!cam) return;
        float aspect = cam!.aspect;
        if (aspect == 0f || float.IsNaN(aspect)) return;
        if (cam.orthographic)
        {
            cam.orthographicSize = _scale * Pick(orthoSize.y, orthoSize.x / aspect);
            return;
        }
        cam.fieldOfView = _scale * Pick(perspFOV.y, Camera.HorizontalToVerticalFieldOfView(perspFOV.x, aspect));
    }

    /// <summary>Takes over the targets of <paramref name="cm"/>, at once or blended over <paramref name="time"/> seconds; the scale and camera stay.</summary>
    public TweenSequence? CopyAnother(CameraMaintainer cm, float time, bool apply, Action? preMaintain = null, Action? postMaintain = null)
    {
        Tweening.Kill(this);
        if (!cm)
        {
            Debug.LogError($"{name}: CopyAnother was given no camera maintainer to copy.", this);
            return null;
        }
        if (time > 0f)
        {
            TweenSequence blend = Tweening.Sequence().SetId(this);
            blend.InsertCallback(0f, () => isMax = cm.isMax);
            blend.Insert(0f, Tweening.To(() => orthoSize, v => orthoSize = v, cm.orthoSize, time));
            blend.Join(Tweening.To(() => perspFOV, v => perspFOV = v, cm.perspFOV, time));
            if (apply) blend.OnUpdate(() => Refit(preMaintain, postMaintain));
            return blend;
        }
        orthoSize = cm.orthoSize;
        perspFOV = cm.perspFOV;
        isMax = cm.isMax;
        if (apply) Refit(preMaintain, postMaintain);
        return null;
    }

    private void Refit(Action? preMaintain, Action? postMaintain)
    {
        preMaintain?.Invoke();
        MaintainCamera();
        postMaintain?.Invoke();
    }

    private float Pick(float height, float widthAsHeight) => isMax ? Mathf.Min(height, widthAsHeight) : Mathf.Max(height, widthAsHeight);
}
