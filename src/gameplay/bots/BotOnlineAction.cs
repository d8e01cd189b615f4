using Kelvaris.Core.Runtime.FSM;

/// <summary>What the online bot's actions share: the behaviour they change and the bot they move.</summary>
public abstract class BotOnlineAction : FSMAction
{
    protected readonly AIBehaviour aiBehaviour;
    protected readonly BotOnlineControler botOnlineControler;

    protected BotOnlineAction(FSMState owner, AIBehaviour behaviour, BotOnlineControler bot) : base(owner)
    {
        aiBehaviour = behaviour;
        botOnlineControler = bot;
    }

    protected BotAnimator? Animator => botOnlineControler.animator;

    protected void Animate(Action<BotAnimator> play)
    {
        if (Animator != null) play(Animator);
    }
}
