namespace Velocrant.Content.Animation;

/// <summary>The sharks' state machine: the tail sweeps while "IsMove" is set and rests when it is not.</summary>
public static class SharkAnimatorController
{
    private const string Tail = "Tail", Yaw = "localEulerAngles.y";
    private static AnimatorController? _shared;

    private static readonly Dictionary<(string Path, string Property), float> Rest = new() { [(Tail, Yaw)] = 0f };

    public static AnimatorController Shared => _shared != null ? _shared : _shared = Build();

    private static AnimatorController Build()
    {
        AnimatorController controller = BotAnimatorController.WithParameters("Shark");
        AnimatorLayer layer = controller.AddLayer("Base Layer");
        AnimatorState rest = layer.AddState("Rest", new PoseClip("Rest", 1f, true, Rest).Build());
        AnimatorState swim = layer.AddState("Swim", new PoseClip("Swim", 0.6f, true, Rest).Keys(Tail, Yaw, -25f, 25f, -25f).Build());
        layer.defaultState = rest;
        rest.AddTransition(swim).AddCondition(AnimatorConditionMode.If, 0f, "IsMove");
        swim.AddTransition(rest).AddCondition(AnimatorConditionMode.IfNot, 0f, "IsMove");
        return controller;
    }
}
