namespace Quorvanta.DataArchitecture;

/// <summary>A number that moves toward its target at a speed per second, announcing every step.</summary>
public class MonoChaseFloat : MonoFloat, IUpdatee
{
    public float targetValue;
    public float chaseSpeed = 1;

    public float TargetValue
    {
        get => targetValue;
        set => targetValue = value;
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
        if (chaseSpeed <= 0) return;
        float current = Value;
        if (current == targetValue) return;
        Value = ChaseStep.Toward(current, targetValue, chaseSpeed, dt);
    }
}
