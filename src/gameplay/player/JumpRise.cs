/// <summary>The rising phase the runner's and the pogo's jumps share.</summary>
internal static class JumpRise
{
    /// <summary>
    /// One frame of the rise: the upward speed grows by the acceleration and the controller moves by the velocity.
    /// A frame longer than a physics step rises in steps no longer than one and stops gaining speed at the cap, as
    /// frames of a steady rate would: one long frame's acceleration would carry the speed far past the cap and throw
    /// the jump many times its height.
    /// </summary>
    public static void Step(ref Vector3 velocity, float acceleration, float cap, CharacterController? controller)
    {
        float frame = Time.deltaTime, longest = Time.fixedDeltaTime;
        int steps = longest > 0f && frame > longest ? (int)MathF.Ceiling(frame / longest) : 1;
        float dt = frame / steps;
        Vector3 motion = Vector3.zero;
        for (int i = 0; i < steps && velocity.y < cap; i++)
        {
            velocity.y += dt * acceleration;
            motion += velocity * dt;
        }
        if (controller != null) controller.Move(motion);
    }
}
