namespace Velocrant.Content.Templates;

/// <summary>One-shot bursts played on demand (sparks, confetti): particles thrown out of a small sphere and left where they were played.</summary>
internal static class Bursts
{
    /// <summary>How a burst's particles fly: how long they live, how fast and how big they start, the sphere they leave and the share of gravity on them.</summary>
    public readonly record struct Motion(float Lifetime, float Speed, float Size, float Radius, float Gravity = 0f);

    public static ParticleSystem Burst(GameObject parent, string name, Vector3 localPosition, Color color, int count, Motion motion)
    {
        GameObject host = Shapes.Child(parent, name, localPosition);
        ParticleSystem fx = host.AddComponent<ParticleSystem>();
        ParticleMainModule main = fx.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = motion.Lifetime;
        main.startLifetime = motion.Lifetime;
        main.startSpeed = motion.Speed;
        main.startSize = motion.Size;
        main.startColor = color;
        main.gravityModifier = motion.Gravity;
        main.simulationSpace = ParticleSpace.World;
        fx.emission.rateOverTime = 0f;
        fx.emission.SetBursts(new ParticleBurst(0f, count));
        fx.shape.shapeType = ParticleShapeType.Sphere;
        fx.shape.radius = motion.Radius;
        return fx;
    }
}
