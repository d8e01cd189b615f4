namespace Quorvanta;

/// <summary>The collider tags the game compares; other code writes the same words as literals, so these must not change.</summary>
public static class TagName
{
    public static readonly string TrapTag = "Trap";
    public static readonly string FinishTag = "Finish";
    public static readonly string SlopeTag = "Slope";
    public static readonly string FlySlopeTag = "FlySlope";
    public static readonly string PlayerTag = "Player";
    public static readonly string LadderTag = "Ladder";
    public static readonly string TopLadderTag = "TopLadder";
    public static readonly string StageTriggerTag = "StageTrigger";
    public static readonly string BotTag = "Bot";
    public static readonly string GroundTag = "Ground";
    public static readonly string InteractableTag = "Interactable";
}
