/// <summary>The rising phase the runner's and the pogo's jumps share.</summary>
internal static class JumpRise
{
    /// <summary>One frame of the rise: the upward speed grows by the acceleration and the controller moves by the velocity.</summary>
    public static void Step(ref Vector3 velocity, float acceleration, CharacterController? controller)
    {
        float dt = Time.deltaTime;
        velocity.y += dt * acceleration;
        if (controller != null) controller.Move(velocity * dt);
    }
}
