using Quorvanta;

namespace Brenmark;

/// <summary>The rider cheers on reaching a trigger tagged "Finish"; the finish's reward and revive belong to the stage.</summary>
public class PlayerWonView : View<PlayerWon>
{
    protected override void OnSetup()
    {
        base.OnSetup();
        Data.Player.Collision.OnEnterTrigger += Collision_OnEnterTrigger;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.Player.Collision.OnEnterTrigger -= Collision_OnEnterTrigger;
    }

    protected override void OnDestroy() => Teardown();

    private void Collision_OnEnterTrigger(Collider collider, Transform source)
    {
        if (collider.CompareTag(TagName.FinishTag)) Data.Player.Animation.ChangeAnimationState(AnimationState.Win, 1f);
    }
}
