using Velocrant.Content.Animation;

namespace Velocrant.Content.Templates;

/// <summary>
/// The skateboard the player rides: a deck on four wheels, with the sphere that gives the board's size, an animator
/// that plays its tricks and a trail under the deck for jumps.
/// </summary>
public static class BoardTemplate
{
    /// <summary>The board's size: the player's collider and ground check take it, and the character stands on the deck.</summary>
    public static readonly Vector3 SphereCentre = new(0f, 0.3f, 0f);
    public const float SphereRadius = 0.3f;

    private static readonly Color Deck = new(0.95f, 0.35f, 0.2f);
    private static readonly Color Stripe = new(1f, 0.85f, 0.3f);
    private static readonly Color Wheel = new(0.95f, 0.9f, 0.55f);

    /// <summary>Builds the board under <paramref name="parent"/>; the player's vehicle view uses it as it stands.</summary>
    public static VehicleVisualConfig Build(GameObject parent)
    {
        GameObject board = Shapes.Child(parent, "Skateboard");
        VehicleVisualConfig config = board.AddComponent<VehicleVisualConfig>();
        Animator animator = board.AddComponent<Animator>();
        animator.controller = BoardAnimatorController.Shared;
        SphereCollider size = board.AddComponent<SphereCollider>();
        size.center = SphereCentre;
        size.radius = SphereRadius;
        // Only its size is read; the player's own copy of the sphere is the one that collides.
        size.enabled = false;

        Shapes.Part(board, "Deck", PrimitiveType.Cube, new Vector3(0f, 0.09f, 0f), new Vector3(0.5f, 0.05f, 1.2f), Deck);
        Shapes.Part(board, "Stripe", PrimitiveType.Cube, new Vector3(0f, 0.116f, 0f), new Vector3(0.12f, 0.005f, 1.1f), Stripe);
        foreach (float x in new[] { -0.19f, 0.19f })
        {
            foreach (float z in new[] { -0.42f, 0.42f })
            {
                Shapes.Part(board, "Wheel", PrimitiveType.Sphere, new Vector3(x, 0.035f, z), new Vector3(0.08f, 0.07f, 0.07f), Wheel);
            }
        }
        GameObject tail = Shapes.Child(board, "JumpTrail", new Vector3(0f, 0.05f, -0.55f));
        TrailRenderer trail = tail.AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        trail.startWidth = 0.3f;
        trail.endWidth = 0f;
        trail.startColor = Deck;
        trail.endColor = new Color(Deck.r, Deck.g, Deck.b, 0f);
        tail.SetActive(false);

        config.SetParts([trail], Vector3.zero, new Vector3(-20f, 150f, 0f), animator);
        return config;
    }
}
