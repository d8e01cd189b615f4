using _Velocrant.Scripts;

/// <summary>A checkpoint's pad: while the player stands on it, the HUD offers to buy the checkpoint.</summary>
public class UnlockCheckPoint : Behaviour
{
    private const string PlayerTag = "Player";
    private const string NotEnoughCoins = "You don't have enough coins!";

    private Checkpoint? _checkpoint;

    public int Cost => _checkpoint == null ? 0 : _checkpoint.requireCoinUnlock;

    private static bool IsAllMode => GameManager.Instance != null && GameManager.Instance.ModeType == ModeType.ALLMode;

    private static ViewController? Locator => ViewController.Instance;

    public void Init(Checkpoint checkpoint) => _checkpoint = checkpoint;

    /// <summary>The HUD button's click.</summary>
    public void UnlockCheckpoint()
    {
        ViewController? locator = Locator;
        PlayerProfile? profile = locator == null || locator.playerControllerView == null ? null : locator.playerControllerView.Data?.Player.PlayerProfile;
        if (profile == null || _checkpoint == null) return;
        if (profile.Coins < Cost)
        {
            // Toast goes here once the HUD holds one.
            ShowButton(false);
        }
        _checkpoint.TryUnlock();
        ShowButton(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || IsAllMode || _checkpoint == null || _checkpoint.IsUnlocked) return;
        ShowButton(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || IsAllMode) return;
        ShowButton(false);
    }

    private void ShowButton(bool isShow)
    {
        ViewController? locator = Locator;
        if (locator != null && locator.uiControllerView != null) locator.uiControllerView.ShowUnlockCheckpoint(isShow, isShow ? this : null);
    }
}
