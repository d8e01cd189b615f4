namespace Quorvanta.DataArchitecture;

/// <summary>One step of a value chasing its target at a speed per second.</summary>
public static class ChaseStep
{
    /// <summary>The value moved toward the target by at most speed times dt; within reach it lands on the target exactly.</summary>
    public static float Toward(float current, float target, float speed, float dt)
    {
        float reach = speed * dt;
        float difference = target - current;
        if (Math.Abs(difference) <= reach) return target;
        return current + (difference > 0 ? reach : -reach);
    }
}
