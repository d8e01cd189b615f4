using Brenmark;
using Quorvanta;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Animation;

/// <summary>
/// The look of the player template under its facing container: "Character" (raised onto the board) holds "Visual",
/// where the skin is built, and "Vehicle" holds the board. Adds the animation, visual, double-jump, vehicle and shift
/// views; the animation view comes before the visual view, whose set-up publishes the first visual.
/// </summary>
public static class PlayerLook
{
    public static readonly Color DefaultSkin = new(0.96f, 0.78f, 0.62f);
    public static readonly Color DefaultShirt = new(0.2f, 0.55f, 0.95f);
    public static readonly Color DefaultTrousers = new(0.18f, 0.2f, 0.3f);
    private static readonly Color Gold = new(1f, 0.84f, 0.2f);

    /// <summary>The standard look: the character stands on the board.</summary>
    public static void Build(PlayerView view, GameObject container)
    {
        GameObject character = Character(view, container);
        GameObject root = view.gameObject;
        GameObject vehicle = Shapes.Child(container, "Vehicle");
        VehicleVisualConfig board = BoardTemplate.Build(vehicle);
        GameObject slot = Shapes.Child(vehicle, "Slot");
        PlayerVehicleView vehicleView = root.AddComponent<PlayerVehicleView>();
        vehicleView.container = slot.transform;
        vehicleView.playerContainer = character.transform;
        vehicleView.playerView = root;
        vehicleView.SetSkateboard(board);
        vehicleView.animations = Tricks(Shapes.Child(root, "Tricks"));
        view.AddSubView(nameof(Player.Vehicle), vehicleView);
    }

    /// <summary>The pogo-stick rider: the stick belongs to the character, and the vehicle container stays empty.</summary>
    public static void BuildOnPogo(PlayerView view, GameObject container)
    {
        GameObject character = Character(view, container);
        PogoStickLook.Build(character);
        GameObject vehicle = Shapes.Child(container, "Vehicle");
        PlayerPogoVehicleView vehicleView = view.gameObject.AddComponent<PlayerPogoVehicleView>();
        vehicleView._container = vehicle.transform;
        view.AddSubView(nameof(Player.Vehicle), vehicleView);
    }

    /// <summary>The animation view with one entry per animation state; it comes before the visual view, whose set-up publishes the first visual.</summary>
    public static PlayerAnimationView AddAnimation(PlayerView view)
    {
        GameObject root = view.gameObject;
        PlayerAnimationView animation = root.AddComponent<PlayerAnimationView>();
        GameObject states = Shapes.Child(root, "Animations");
        foreach (AnimationState state in Enum.GetValues<AnimationState>())
        {
            CharacterAnimation entry = states.AddComponent<CharacterAnimation>();
            entry.SetStateName(state.ToString());
            animation.SetAnimation(state, entry);
        }
        view.AddSubView(nameof(Player.Animation), animation);
        return animation;
    }

    /// <summary>"Character" with its "Visual", and the animation, visual, double-jump and shift views.</summary>
    private static GameObject Character(PlayerView view, GameObject container)
    {
        GameObject root = view.gameObject;
        GameObject character = Shapes.Child(container, "Character");
        GameObject visual = Shapes.Child(character, "Visual");
        // Shown when no skin table names the equipped skin's template.
        CharacterRig.BuildSkinIn(visual, "TemplateLook", DefaultSkin, DefaultShirt, DefaultTrousers);

        AddAnimation(view);
        ParticleSystem shiftFx = Burst(root, "FxShift", Gold, 30);
        PlayerVisualView visualView = root.AddComponent<PlayerVisualView>();
        visualView.SetParts(visual.transform, shiftFx);
        PlayerDoubleJumpView doubleJump = root.AddComponent<PlayerDoubleJumpView>();
        doubleJump.SetParts(false, Burst(root, "FxDoubleJump", Color.white, 16), Burst(root, "FxDoubleJumpOn", DefaultShirt, 24));
        PlayerShiftView shift = root.AddComponent<PlayerShiftView>();
        CharacterVisualConfig shifter = CharacterRig.BuildSkin("Shifter", Gold, new Color(1f, 0.6f, 0.1f), new Color(0.55f, 0.3f, 0.05f));
        shift.SetParts(shiftFx, Burst(root, "FxDeShift", Color.white, 30), shifter, visual.transform);

        view.AddSubView(nameof(Player.Visual), visualView);
        view.AddSubView(nameof(Player.DoubleJump), doubleJump);
        view.AddSubView(nameof(Player.Shift), shift);
        return character;
    }

    /// <summary>A burst of sparks around the character, played on demand.</summary>
    private static ParticleSystem Burst(GameObject root, string name, Color color, int count) =>
        Bursts.Burst(root, name, new Vector3(0f, 1f, 0f), color, count, new Bursts.Motion(0.5f, 3f, 0.15f, 0.5f));

    /// <summary>The first two tricks always play as named; the last picks one of the remaining tricks each time.</summary>
    private static CharacterAnimation?[] Tricks(GameObject holder)
    {
        string[] tricks = BoardAnimatorController.Tricks;
        var entries = new List<CharacterAnimation?>();
        foreach (string trick in tricks[..2])
        {
            CharacterAnimation entry = holder.AddComponent<CharacterAnimation>();
            entry.SetStateName(trick);
            entries.Add(entry);
        }
        CharacterAnimationRandom random = holder.AddComponent<CharacterAnimationRandom>();
        random.SetRandomStates(tricks[2..]);
        random.SetStateName(tricks[2]);
        entries.Add(random);
        return [.. entries];
    }
}
