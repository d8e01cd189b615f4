/*
 * Builds one shared controller for bots from the clips of PlayerAnimatorController, so bots and
 * players move alike. Parameters choose the state: any-state transitions enter Run, Idle, Lift or
 * Jump, while Run and Jump also have their own way back to Idle. WithParameters is separate so
 * that other machines can declare the same parameter set.
 */
using Quorvanta;

namespace Velocrant.Content.Animation;

/// <summary>
/// The online bots' state machine over the character's clips: "IsMove" runs and stops, "Idle" stands, "TrainStamina"
/// lifts on a bar and "Jump" hops once.
/// </summary>
public static class BotAnimatorController
{
    private static AnimatorController? _shared;

    public static AnimatorController Shared => _shared != null ? _shared : _shared = Build();

    private static AnimatorController Build()
    {
        AnimatorController controller = WithParameters("Bot");
        AnimatorLayer layer = controller.AddLayer("Base Layer");
        // Clip returns the player controller's own clip, building that controller if needed, so
        // editing a clip here would change the players' animation too.
        AnimatorState idle = layer.AddState("Idle", PlayerAnimatorController.Clip(AnimationState.Idle));
        AnimatorState run = layer.AddState("Run", PlayerAnimatorController.Clip(AnimationState.Run));
        AnimatorState lift = layer.AddState("Lift", PlayerAnimatorController.Clip(AnimationState.Train));
        AnimatorState jump = layer.AddState("Jump", PlayerAnimatorController.Clip(AnimationState.Jump));
        layer.defaultState = idle;
        Quick(layer.AddAnyStateTransition(run)).AddCondition(AnimatorConditionMode.If, 0f, "IsMove");
        // This starts from Run alone: as an any-state transition it would pull a bot out of Lift
        // or Jump whenever IsMove is false.
        Quick(run.AddTransition(idle)).AddCondition(AnimatorConditionMode.IfNot, 0f, "IsMove");
        Quick(layer.AddAnyStateTransition(idle)).AddCondition(AnimatorConditionMode.If, 0f, "Idle");
        // Lift loops and has no transition of its own, so it lasts until another parameter moves
        // the bot on.
        Quick(layer.AddAnyStateTransition(lift)).AddCondition(AnimatorConditionMode.If, 0f, "TrainStamina");
        Quick(layer.AddAnyStateTransition(jump)).AddCondition(AnimatorConditionMode.If, 0f, "Jump");
        // No parameter is tested here; the end of the hop is what returns the bot to Idle.
        AnimatorTransition landed = Quick(jump.AddTransition(idle));
        landed.hasExitTime = true;
        return controller;
    }

    /// <summary>A controller with the parameters a <see cref="BotAnimator"/> sets, for every machine it drives.</summary>
    public static AnimatorController WithParameters(string name)
    {
        var controller = new AnimatorController(name);
        // A bool holds its value until changed, which suits running; the triggers below are used
        // up by the transition they fire.
        controller.AddParameter("IsMove", AnimatorParameterType.Bool);
        controller.AddParameter("Jump", AnimatorParameterType.Trigger);
        controller.AddParameter("Idle", AnimatorParameterType.Trigger);
        controller.AddParameter("TrainStamina", AnimatorParameterType.Trigger);
        return controller;
    }

    /// <summary>
    /// Returns the transition it was given, so a condition can be chained on.
    /// </summary>
    private static AnimatorTransition Quick(AnimatorTransition transition)
    {
        transition.duration = 0.1f;
        return transition;
    }
}
