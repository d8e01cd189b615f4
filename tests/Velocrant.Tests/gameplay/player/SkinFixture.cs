/*
 * Builds character skins and the views that play them, for tests that need a dressed player.
 * Template and Under differ in where the root object comes from; both pass it to Dress, which adds
 * the animator, its states and the trail. AddViews equips a player view separately, and the shared
 * Played list keeps its entries in line with the skins' states.
 */
using Quorvanta;

namespace Velocrant.Tests.Gameplay;

/// <summary>Skin visuals as the editor makes them: an animator over a controller with the played states, and a trail.</summary>
internal static class SkinFixture
{
    public static readonly AnimationState[] Played = [AnimationState.Run, AnimationState.Idle, AnimationState.Jump, AnimationState.DoubleJump];

    public static CharacterVisualConfig Template(string name) => Dress(GameObject.CreateTemplate(name));

    public static CharacterVisualConfig Under(Transform parent, string name)
    {
        var root = new GameObject(name);
        // Passing false keeps the local pose, so the skin sits at its parent's origin.
        root.transform.SetParent(parent, false);
        return Dress(root);
    }

    /// <summary>The animation view with one entry per played state, before the visual view that publishes the first visual.</summary>
    public static void AddViews(PlayerView view, Transform visualContainer)
    {
        GameObject root = view.gameObject;
        PlayerAnimationView animation = root.AddComponent<PlayerAnimationView>();
        foreach (AnimationState state in Played)
        {
            CharacterAnimation entry = root.AddComponent<CharacterAnimation>();
            // The entry finds its state by name, so this text must equal the name Dress gives the
            // layer's state.
            entry.SetStateName(state.ToString());
            animation.SetAnimation(state, entry);
        }
        PlayerVisualView visual = root.AddComponent<PlayerVisualView>();
        visual.SetParts(visualContainer, null);
        view.AddSubView(nameof(Player.Animation), animation);
        view.AddSubView(nameof(Player.Visual), visual);
    }

    private static CharacterVisualConfig Dress(GameObject root)
    {
        CharacterVisualConfig config = root.AddComponent<CharacterVisualConfig>();
        var controller = new AnimatorController("Skin");
        AnimatorLayer layer = controller.AddLayer("Base");
        foreach (AnimationState state in Played) layer.AddState(state.ToString(), new AnimationClip(state.ToString()) { isLooping = true, length = 1f });
        root.AddComponent<Animator>().controller = controller;
        var trail = new GameObject("Trail");
        trail.transform.SetParent(root.transform, false);
        trail.AddComponent<TrailRenderer>();
        // Sent last, so that validation code on the skin finds the animator and the trail already
        // in place.
        EngineLoop.SendValidate(root);
        return config;
    }
}
