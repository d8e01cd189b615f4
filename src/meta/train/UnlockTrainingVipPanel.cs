using _Velocrant.Scripts.UI.Interface;
using Kelvaris.UI;
using Varsel;

namespace _Velocrant.Scripts.UI;

/// <summary>The popup a locked VIP station opens: a rewarded advertisement unlocks the station's level and starts training.</summary>
public class UnlockTrainingVipPanel : BaseUI
{
    public const string Placement = "UnlockTrainingVip";
    public const string CannotUnlockMessage = "You can't unlock this training!";
    public const string NoAdsMessage = "Not load Ads";

    public Button? btnUnlock;
    public Button? btnClose;
    public Text? txtVipName;
    public Image? imgVip;

    /// <summary>Ignored while the popup is open, so a second station does not replace the first.</summary>
    public void Init(ITrainingVip trainingVip)
    {
        if (IsVisible()) return;
        if (btnUnlock != null)
        {
            btnUnlock.onClick.RemoveAllListeners();
            if (trainingVip.CanUnlock()) btnUnlock.onClick.AddListener(() => Unlock(trainingVip));
            else btnUnlock.onClick.AddListener(Refuse);
        }
        if (btnClose != null)
        {
            btnClose.onClick.RemoveAllListeners();
            btnClose.onClick.AddListener(Hide);
        }
        if (txtVipName != null)
        {
            txtVipName.gameObject.SetActive(trainingVip.GetVIPLevel() > 0);
            txtVipName.text = trainingVip.GetDescription();
        }
        if (imgVip != null) imgVip.sprite = trainingVip.GetIcon();
        Show();
    }

    public void ListenerNotUnlockVipTraining() => Toast(CannotUnlockMessage);

    private void Refuse()
    {
        Hide();
        ListenerNotUnlockVipTraining();
    }

    private void Unlock(ITrainingVip trainingVip)
    {
        VarselAdsSdk.ShowRewarded(rewarded =>
        {
            if (!rewarded)
            {
                Toast(NoAdsMessage);
            }
            else if (trainingVip.CanUnlock())
            {
                trainingVip.UnlockVip();
                trainingVip.Train();
            }
            else
            {
                // The levels moved on while the advertisement played: the unlock is refused, so no training either.
                ListenerNotUnlockVipTraining();
            }
            Hide();
        }, Placement);
    }

    private static void Toast(string message)
    {
        ViewController? locator = ViewController.Instance;
        if (locator == null || locator.uiControllerView == null || locator.uiControllerView.toastMessage == null) return;
        locator.uiControllerView.toastMessage.ShowAndHide(message);
    }
}
