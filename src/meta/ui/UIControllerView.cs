using System.Globalization;
using _Velocrant.Scripts.UI.Progress;
using Quorvanta;
using Varsel;

namespace _Velocrant.Scripts.UI;

/// <summary>The main HUD view: gameplay shows and hides its buttons as the player enters and leaves stations and gates.</summary>
public class UIControllerView : View<UIController>
{
    public const string ShieldPlacement = "Booster Shied";

    public Button? btnTrainSpeedBtn;
    public Button? btnTrainStaminaBtn;
    public TrainHainder? trainHainder;
    public Button? btnBuyEggBtn;
    public Button? btnCheckpoint;
    public Button? btnUnlockCheckpoint;
    public Button? btnWheel;
    public Button? btnSetting;
    public Text? txtCoinUnlockCheckpoint;
    public ButtonCooldownImage? btnShied;
    public ToastMessage? toastMessage;
    public ProgressUI? progressUI;
    public ProgressBarAllMode? progressBarAllMode;

    /// <summary>The player, read through the locator at each use.</summary>
    public Player? player => LocatorPlayer.Current;

    public void ShowTrainSpeed(Treadmill treadmill)
    {
        if (player is { Speed.IsMoveTraining: true }) return;
        SetActive(btnTrainSpeedBtn, true);
        SetActive(btnTrainStaminaBtn, false);
        if (trainHainder != null) trainHainder.CurrentTreadmill = treadmill;
    }

    public void ShowTrainStamina(SingleBar singleBar)
    {
        if (player is { Stamina.IsTraining: true }) return;
        SetActive(btnTrainSpeedBtn, false);
        SetActive(btnTrainStaminaBtn, true);
        if (trainHainder != null) trainHainder.CurrentSingleBar = singleBar;
    }

    /// <summary>Keeps the single bar: only the treadmill is forgotten.</summary>
    public void HideTrain()
    {
        SetActive(btnTrainSpeedBtn, false);
        SetActive(btnTrainStaminaBtn, false);
        if (trainHainder != null) trainHainder.CurrentTreadmill = null;
    }

    public void ShowCheckpoint(bool isShow)
    {
        if (btnCheckpoint == null) return;
        btnCheckpoint.gameObject.SetActive(isShow);
        btnCheckpoint.onClick.RemoveAllListeners();
        btnCheckpoint.onClick.AddListener(() =>
        {
            OpenCheckpointPanel();
            btnCheckpoint.gameObject.SetActive(false);
        });
    }

    /// <summary>Without a pad the button is only shown or hidden, with no click left on it.</summary>
    public void ShowUnlockCheckpoint(bool isShow, UnlockCheckPoint? pad)
    {
        if (btnUnlockCheckpoint == null) return;
        btnUnlockCheckpoint.gameObject.SetActive(isShow);
        btnUnlockCheckpoint.onClick.RemoveAllListeners();
        if (pad == null) return;
        if (txtCoinUnlockCheckpoint != null) txtCoinUnlockCheckpoint.text = pad.Cost <= 0 ? "Free" : pad.Cost.ToString(CultureInfo.InvariantCulture);
        btnUnlockCheckpoint.onClick.AddListener(pad.UnlockCheckpoint);
    }

    /// <summary>Null hides the button and leaves no click that could open the panel.</summary>
    public void ShowBuyEgg(EggGateData? data)
    {
        if (btnBuyEggBtn == null) return;
        btnBuyEggBtn.onClick.RemoveAllListeners();
        if (data is null)
        {
            btnBuyEggBtn.gameObject.SetActive(false);
            return;
        }
        btnBuyEggBtn.onClick.AddListener(() => OpenEggPanel(data));
        btnBuyEggBtn.gameObject.SetActive(true);
    }

    public void OpenEggPanel(EggGateData data)
    {
        PopupManager? popups = Popups;
        if (popups != null && popups.eggPanel != null) popups.eggPanel.Init(data);
    }

    public void OpenCheckpointPanel()
    {
        PopupManager? popups = Popups;
        if (popups != null && popups.checkpointPanel != null) popups.checkpointPanel.Init();
    }

    public void ShowPetPanel()
    {
        PopupManager? popups = Popups;
        if (popups != null && popups.petPanel != null) popups.petPanel.Init();
    }

    public void ShowUpgradeSystemPanel()
    {
        PopupManager? popups = Popups;
        if (popups != null && popups.upgradeSystemPanel != null) popups.upgradeSystemPanel.Init();
    }

    public void ShowWheelPanel()
    {
        PopupManager? popups = Popups;
        if (popups != null && popups.wheelPanel != null) popups.wheelPanel.Init();
    }

    public void LoadVavuvOdoz()
    {
        if (GameManager.Instance != null && GameManager.Instance.gameCreator != null) GameManager.Instance.gameCreator.LoadVavuvOdoz();
    }

    public void LoadClassicGame()
    {
        if (GameManager.Instance != null && GameManager.Instance.gameCreator != null) GameManager.Instance.gameCreator.LoadClassicGame();
    }

    public void ResetBoosters()
    {
        if (btnShied != null) btnShied.ResetCooldown();
    }

    /// <summary>A refused or missing advertisement leaves the shield off and the button as it was.</summary>
    public void UseShield(Action<bool>? result)
    {
        VarselAdsSdk.ShowRewarded(success =>
        {
            if (!success) return;
            Player? current = player;
            if (current is null) return;
            current.Shied.ActivateShied();
            result?.Invoke(true);
        }, ShieldPlacement);
    }

    protected override void OnSetup()
    {
        base.OnSetup();
        bool allMode = GameManager.Instance != null && GameManager.Instance.ModeType == ModeType.ALLMode;
        SetActive(progressUI, !allMode);
        SetActive(progressBarAllMode, allMode);
    }

    protected override void OnEnable()
    {
        if (btnWheel != null)
        {
            btnWheel.onClick.RemoveAllListeners();
            btnWheel.onClick.AddListener(ShowWheelPanel);
        }
        if (btnSetting != null)
        {
            btnSetting.onClick.RemoveAllListeners();
            btnSetting.onClick.AddListener(OpenSettingPanel);
        }
        if (btnShied != null)
        {
            btnShied.onClick.RemoveAllListeners();
            btnShied.onClick.AddListener(() => UseShield(StartShieldCooldown));
        }
    }

    protected override void OnValidate()
    {
        if (trainHainder == null) trainHainder = transform.root.GetComponentInChildren<TrainHainder>();
    }

    private static void OpenSettingPanel()
    {
        PopupManager? popups = Popups;
        if (popups != null && popups.settingPanel != null) popups.settingPanel.Init();
    }

    private static PopupManager? Popups
    {
        get
        {
            ViewController? locator = ViewController.Instance;
            return locator == null ? null : locator.popupManager;
        }
    }

    private void StartShieldCooldown(bool success)
    {
        if (!success || btnShied == null) return;
        Player? current = player;
        if (current is not null) btnShied.CooldownValue = current.Shied.TimeShied;
        btnShied.StartCooldown();
    }

    private static void SetActive(Component? component, bool active)
    {
        if (component != null) component.gameObject.SetActive(active);
    }
}
