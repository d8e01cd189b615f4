/*
 * Builds one controller on first use and hands it to every caller of Shared. Ride is the looping
 * default state, and each trick is a one-shot state whose only transition leads back to Ride. No
 * transition leads into a trick, so it has to be started by playing its state name. PlayerLook
 * reads Tricks by position, so reordering that array changes which tricks are fixed and which are
 * picked at random.
 */
namespace Velocrant.Content.Animation;

/// <summary>
/// The board's state machine: it rides level, and each trick turns the board about its centre once and returns to
/// riding when the trick's clip ends.
/// </summary>
public static class BoardAnimatorController
{
    public const string Ride = "Ride";
    public const string Ollie = "Ollie";
    public const string Kickflip = "Kickflip";
    public const string ShoveIt = "ShoveIt";
    public const string Heelflip = "Heelflip";

    private const string X = "localEulerAngles.x", Y = "localEulerAngles.y", Z = "localEulerAngles.z", Height = "localPosition.y";
    private const float TrickLength = 0.45f;
    private static AnimatorController? _shared;

    /// <summary>
    /// Lists each channel keyed by any clip below; a clip that drives a new property needs its rest
    /// value here too.
    /// </summary>
    private static readonly Dictionary<(string Path, string Property), float> Rest = new()
    {
        [("", X)] = 0f, [("", Y)] = 0f, [("", Z)] = 0f, [("", Height)] = 0f,
    };

    /// <summary>The tricks a jump picks from.</summary>
    public static readonly string[] Tricks = [Ollie, Kickflip, ShoveIt, Heelflip];

    public static AnimatorController Shared => _shared != null ? _shared : _shared = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Board");
        AnimatorLayer layer = controller.AddLayer("Base Layer");
        // The roll starts and ends at -2, so the loop repeats without a jump.
        AnimatorState ride = layer.AddState(Ride, new PoseClip(Ride, 1.2f, true, Rest).Keys("", Z, -2f, 2f, -2f).Build());
        AddTrick(layer, ride, new PoseClip(Ollie, TrickLength, false, Rest)
            .Keys("", X, 0f, -25f, 10f, 0f).Keys("", Height, 0f, 0.35f, 0.2f, 0f));
        // The middle key fixes the direction: 0 to 180 to 360 is a full roll that ends level,
        // since 360 and 0 are the same orientation.
        AddTrick(layer, ride, new PoseClip(Kickflip, TrickLength, false, Rest)
            .Steady("", Z, 0f, 180f, 360f).Keys("", Height, 0f, 0.4f, 0f));
        // A half turn about Y, ending at 180, unlike the full rolls of Kickflip and Heelflip.
        AddTrick(layer, ride, new PoseClip(ShoveIt, TrickLength, false, Rest)
            .Steady("", Y, 0f, 90f, 180f).Keys("", Height, 0f, 0.3f, 0f));
        AddTrick(layer, ride, new PoseClip(Heelflip, TrickLength, false, Rest)
            .Steady("", Z, 0f, -180f, -360f).Keys("", Height, 0f, 0.4f, 0f));
        layer.defaultState = ride;
        return controller;
    }

    private static void AddTrick(AnimatorLayer layer, AnimatorState ride, PoseClip clip)
    {
        AnimationClip motion = clip.Build();
        // The state takes the clip's name, which must stay equal to the constant that callers play
        // it by.
        AnimatorState trick = layer.AddState(motion.name, motion);
        AnimatorTransition back = trick.AddTransition(ride);
        back.hasExitTime = true;
        // Exit time counts in clip lengths, so 1 means after the full 0.45 seconds.
        back.exitTime = 1f;
        back.duration = 0.05f;
    }
}
