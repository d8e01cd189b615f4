/// <summary>
/// A stage zone that acts on the player whose root (the collider's parent) carries the <see cref="PlayerView"/>,
/// rather than on the scene's one player.
/// </summary>
public abstract class PlayerZoneController : StageController
{
    protected override void OnTriggerEnter(Collider other)
    {
        PlayerView? view = TaggedPlayerRoot(other);
        if (view != null) OnPlayerEnter(view);
    }

    protected override void OnTriggerExit(Collider other)
    {
        PlayerView? view = LeavingPlayer(other);
        if (view != null) OnPlayerExit(view);
    }

    protected virtual void OnPlayerEnter(PlayerView view) => SetStanimaDecrease(view, true);

    protected virtual void OnPlayerExit(PlayerView view) => SetStanimaDecrease(view, false);

    protected virtual PlayerView? LeavingPlayer(Collider other) => TaggedPlayerRoot(other);

    protected static PlayerView? TaggedPlayerRoot(Collider other) => other.CompareTag(PlayerTag) ? PlayerRoot(other) : null;

    protected static PlayerView? PlayerRoot(Collider other) => other.transform.parent?.GetComponent<PlayerView>();
}
