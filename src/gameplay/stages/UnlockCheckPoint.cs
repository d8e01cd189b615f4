using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;

/// <summary>A checkpoint's pad: while the player stands on it, the HUD offers to buy the checkpoint.</summary>
public class UnlockCheckPoint : Behaviour
{
    private const string PlayerTag = "Player";
    private const string NotEnoughCoins = "You don't have enough coins!";

    private Checkpoint? _checkpoint;

    public int Cost => _checkpoint == null ? 0 : _checkpoint.requireCoinUnlock;

    private static bool IsAllMode => GameManager.Instance != null && GameManager.Instance.ModeType == ModeType.ALLMode;

    private static UIControllerView? Hud => ViewController.Instance == null ? null : ViewController.Instance.uiControllerView;

    private static PlayerProfile? Profile
    {
        get
        {
            PlayerControllerView? view = ViewController.Instance == null ? null : ViewController.Instance.playerControllerView;
            return view == null || !view.IsSetupGeneric ? null : view.Data.Player.PlayerProfile;
        }
    }

    public void Init(Checkpoint checkpoint) => _checkpoint = checkpoint;

    /// <summary>The HUD button's click; too few coins only tells the player so.</summary>
    public void UnlockCheckpoint()
    {
        PlayerProfile? profile = Profile;
        if (profile == null || _checkpoint == null) return;
        if (profile.Coins < Cost)
        {
            UIControllerView? hud = Hud;
            if (hud != null && hud.toastMessage != null) hud.toastMessage.ShowAndHide(NotEnoughCoins);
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
        UIControllerView? hud = Hud;
        if (hud != null) hud.ShowUnlockCheckpoint(isShow, isShow ? this : null);
    }
}
