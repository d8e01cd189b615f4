namespace Velocrant.Content.Templates;

/// <summary>The player's death, shield and swimming views with what they show: a burst of sparks and a see-through bubble.</summary>
public static class PlayerLifeTemplate
{
    private static readonly Color Bubble = new(0.45f, 0.85f, 1f, 0.35f);
    private static readonly Color Spark = new(1f, 0.35f, 0.25f);

    /// <summary>A death hides the visual container's "Character" and "Vehicle"; the container itself stays on for the teleports.</summary>
    public static void Add(PlayerView view, CharacterController controller, GameObject container)
    {
        GameObject root = view.gameObject;
        PlayerDiedView died = root.AddComponent<PlayerDiedView>();
        died.characterContainer = container.transform.Find("Character")?.gameObject ?? container;
        died.vehicleContainer = container.transform.Find("Vehicle")?.gameObject;
        died.SetFxDeath(DeathEffect(root));
        PlayerShiedView shied = root.AddComponent<PlayerShiedView>();
        shied.SetShied(ShieldBubble(root));
        PlayerSwimView swim = root.AddComponent<PlayerSwimView>();
        swim._characterController = controller;
        view.AddSubView(nameof(Player.Died), died);
        view.AddSubView(nameof(Player.Shied), shied);
        view.AddSubView(nameof(Player.Swim), swim);
    }

    /// <summary>Outside the character's container, so it still shows while the character is hidden.</summary>
    private static ParticleSystem DeathEffect(GameObject root) =>
        Bursts.Burst(root, "FxDeath", new Vector3(0, 1f, 0), Spark, 40, new Bursts.Motion(0.9f, 4f, 0.3f, 0.4f, 0.6f));

    private static GameObject ShieldBubble(GameObject root)
    {
        GameObject bubble = Shapes.Part(root, "Shied", PrimitiveType.Sphere, new Vector3(0, 1f, 0), new Vector3(2.2f, 2.4f, 2.2f), Bubble);
        bubble.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Lit) { name = "Shield bubble", color = Bubble, renderQueue = 3000 };
        bubble.SetActive(false);
        return bubble;
    }
}
