namespace Quorvanta.DataArchitecture;

/// <summary>A slider value whose position moves toward a target position at a speed per second.</summary>
public class MonoChaseSlider : MonoSlider, IUpdatee
{
    public float targetSlider;
    public float chaseSpeed = 1;

    public float TargetSlider
    {
        get => targetSlider;
        set => targetSlider = value;
    }

    public float ChaseSpeed
    {
        get => chaseSpeed;
        set => chaseSpeed = value;
    }

    protected override void OnEnable() => Updater.Register(this, UpdateType.Normal, false);

    protected override void OnDisable() => Updater.Unregister(this, UpdateType.Normal, false);

    public void DoUpdate(float dt, UpdateType type, bool realtime)
    {
        if (chaseSpeed <= 0 || slider == targetSlider) return;
        slider = ChaseStep.Toward(slider, targetSlider, chaseSpeed, dt);
        Value = Value;
    }
}
