/// <summary>Puts one camera part-way between two reference cameras: place, turn, field of view, size and clip planes.</summary>
public class CameraBlender : Behaviour
{
    public Camera? target;
    public Camera? cam1;
    public Camera? cam2;
    [EditorField] private float blend;

    private ValueTween<float>? tween;

    public bool SetAttempted { get; set; }

    public float Blend
    {
        get => blend;
        set
        {
            blend = value;
            UpdateTarget();
        }
    }

    /// <summary>One tween serves every blend: a second call restarts it from the blend reached so far.</summary>
    public void BlendTo(float f, float duration, Action? onUpdate = null, Action? onComplete = null)
    {
        tween?.Pause();
        if (tween is not null && tween.IsActive())
        {
            tween.ChangeValues(blend, f, duration);
            tween.Restart();
        }
        else
        {
            tween = Tweening.To(() => blend, v => Blend = v, f, duration)
                .SetAutoKill(false)
                .SetRecyclable(false)
                .SetId(this)
                .SetLink(gameObject);
        }
        tween.OnUpdate(onUpdate ?? NoAction).OnComplete(onComplete ?? NoAction);
    }

    public void ClearBlendTween() => tween?.Pause();

    public void ToggleTarget(bool on)
    {
        if (target != null) target.enabled = on;
    }

    protected override void OnEnable() => UpdateTarget();

    protected override void OnDestroy() => tween?.Kill();

    private void UpdateTarget()
    {
        if (target == null || cam1 == null || cam2 == null) return;
        bool wasEnabled = target.enabled;
        target.enabled = false;
        float t = Mathf.Clamp01(blend);
        Transform from = cam1.transform, to = cam2.transform;
        target.transform.SetPositionAndRotation(Vector3.Lerp(from.position, to.position, t), Quaternion.Slerp(from.rotation, to.rotation, blend));
        target.fieldOfView = Mathf.Lerp(cam1.fieldOfView, cam2.fieldOfView, t);
        target.orthographicSize = Mathf.Lerp(cam1.orthographicSize, cam2.orthographicSize, t);
        target.nearClipPlane = Mathf.Lerp(cam1.nearClipPlane, cam2.nearClipPlane, t);
        target.farClipPlane = Mathf.Lerp(cam1.farClipPlane, cam2.farClipPlane, t);
        target.enabled = wasEnabled;
    }

    private static void NoAction()
    {
    }
}
