using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// Shark pools from a stage's table: the pool's one trigger holding its volume, a "Water" trigger in its lower part that
/// the player swims in, and the sharks, each with the bubbles it trails while it chases. A pool drains no stamina of
/// its own (stage -1).
/// </summary>
public static class SharkPoolTemplate
{
    private static readonly Color WaterColor = new(0.15f, 0.45f, 0.75f, 0.45f);
    private static readonly Color Skin = new(0.45f, 0.52f, 0.6f);
    private static readonly Color Belly = new(0.85f, 0.88f, 0.9f);
    private static readonly Color Bubbles = new(0.85f, 0.95f, 1f);

    public static void Build(GameObject root, StageTable table)
    {
        GameObject pools = Shapes.Child(root, "SharkPools");
        foreach (StageSharkPoolRow row in table.SharkPools) Pool(pools, row);
    }

    private static void Pool(GameObject parent, StageSharkPoolRow row)
    {
        Vector3 size = StagePieces.Vector(row.Size);
        GameObject pool = Shapes.Child(parent, row.Name, StagePieces.Vector(row.Position));
        PoolSharkManager manager = pool.AddComponent<PoolSharkManager>();
        manager._currentStageIndex = -1;
        manager.poolCollider = Shapes.Trigger(pool, size);
        var water = new Vector3(size.x, row.WaterHeight, size.z);
        GameObject swim = Shapes.Trigger(pool, "Water", "Water", new Vector3(0, (row.WaterHeight - size.y) / 2f, 0), water);
        Shapes.SeeThroughPart(swim, "Surface", Vector3.zero, water, WaterColor);
        for (int i = 0; i < row.Sharks.Count; i++) Shark(parent, row.Name + "Shark" + i, StagePieces.Vector(row.Sharks[i]));
    }

    /// <summary>A shark beside its pool in the hierarchy: the pool finds its sharks by where they swim.</summary>
    private static void Shark(GameObject parent, string name, Vector3 at)
    {
        GameObject shark = Shapes.Child(parent, name, at);
        GameObject look = Shapes.Child(shark, "Look");
        Shapes.Part(look, "Body", PrimitiveType.Sphere, Vector3.zero, new Vector3(0.45f, 0.4f, 1.3f), Skin);
        Shapes.Part(look, "Belly", PrimitiveType.Sphere, new Vector3(0, -0.08f, 0.05f), new Vector3(0.38f, 0.26f, 1.1f), Belly);
        Shapes.Part(look, "Fin", PrimitiveType.Cube, new Vector3(0, 0.3f, 0), new Vector3(0.06f, 0.35f, 0.3f), Skin).transform.localEulerAngles = new Vector3(-30, 0, 0);
        GameObject tail = Shapes.Child(look, "Tail", new Vector3(0, 0, -0.6f));
        Shapes.Part(tail, "Fluke", PrimitiveType.Cube, new Vector3(0, 0, -0.15f), new Vector3(0.06f, 0.45f, 0.3f), Skin);
        Animator animator = look.AddComponent<Animator>();
        animator.controller = Animation.SharkAnimatorController.Shared;
        BotAnimator switcher = shark.AddComponent<BotAnimator>();
        switcher._animator = animator;
        SharkController controller = shark.AddComponent<SharkController>();
        controller._animator = switcher;
        controller.Particle = Trail(shark);
    }

    private static GameObject Trail(GameObject shark)
    {
        GameObject host = Shapes.Child(shark, "Bubbles", new Vector3(0, 0.2f, -0.7f));
        ParticleSystem fx = host.AddComponent<ParticleSystem>();
        ParticleMainModule main = fx.main;
        main.startLifetime = 0.8f;
        main.startSpeed = 0.6f;
        main.startSize = 0.12f;
        main.startColor = Bubbles;
        main.simulationSpace = ParticleSpace.World;
        fx.emission.rateOverTime = 20f;
        fx.shape.shapeType = ParticleShapeType.Sphere;
        fx.shape.radius = 0.2f;
        host.AddComponent<ParticleSystemRenderer>();
        host.SetActive(false);
        return host;
    }
}
