using _Velocrant.Scripts;
using _Velocrant.Scripts.Train;
using _Velocrant.Scripts.UI;

/// <summary>What the treadmills and single bars share: finding the player and the bots, and the HUD and VIP services.</summary>
public static class TrainingStations
{
    private const string PlayerTag = "Player";
    private const string BotTag = "Bot";

    public static bool IsPlayer(Collider other) => other.CompareTag(PlayerTag);

    /// <summary>The player's collider sits on a direct child of the player's root view.</summary>
    public static PlayerView? PlayerViewOf(Collider other)
    {
        Transform? parent = other.transform.parent;
        return parent == null ? null : parent.GetComponent<PlayerView>();
    }

    /// <summary>The spawned player, through the locator's player controller view.</summary>
    public static Player? LocatorPlayer()
    {
        ViewController? locator = ViewController.Instance;
        if (locator == null || locator.playerControllerView == null || !locator.playerControllerView.IsSetupGeneric) return null;
        return locator.playerControllerView.Data.Player;
    }

    public static UIControllerView? Hud()
    {
        ViewController? locator = ViewController.Instance;
        return locator == null || locator.uiControllerView == null ? null : locator.uiControllerView;
    }

    public static void HideTrain()
    {
        var hud = Hud();
        if (hud != null) hud.HideTrain();
    }

    /// <summary>Places a touching bot on the station and sets it training; bots need no unlock.</summary>
    public static void TrainBot(Collider other, Transform? position, float yaw, AiState state)
    {
        if (!other.CompareTag(BotTag) || !other.TryGetComponent(out IBotTrainning bot)) return;
        Transform target = bot.GetTransfrom();
        if (position != null) target.position = position.position;
        target.eulerAngles = new Vector3(0f, yaw, 0f);
        bot.Train(state);
    }

    /// <summary>2, 5 or 10 for VIP levels 1, 2 and 3, else 0.</summary>
    public static int AmountXSpeed(int level) => level switch
    {
        1 => 2,
        2 => 5,
        3 => 10,
        _ => 0,
    };

    public static string Description(string format, int vipLevel) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, (float)AmountXSpeed(vipLevel));

    /// <summary>Locked when the scene has no VIP training manager to vouch for the level.</summary>
    public static bool IsVipUnlocked(TrainingType type, int level)
    {
        VipTrainingManager? manager = VipManager();
        return manager != null && manager.IsVIPLevelUnlocked(type, level);
    }

    public static bool CanUnlockVip(TrainingType type, int level)
    {
        VipTrainingManager? manager = VipManager();
        return manager != null && manager.CanUnlockVIPLevel(type, level);
    }

    public static void UnlockVip(TrainingType type, int level)
    {
        VipTrainingManager? manager = VipManager();
        if (manager != null) manager.UnlockVIPLevel(type, level);
    }

    /// <summary>The VIP unlock popup for a locked station.</summary>
    public static void OpenVipPopup(_Velocrant.Scripts.UI.Interface.ITrainingVip station)
    {
        ViewController? locator = ViewController.Instance;
        UnlockTrainingVipPanel? popup = locator == null || locator.popupManager == null ? null : locator.popupManager.unlockTrainingVipPanel;
        if (popup == null)
        {
            Debug.LogError("No VIP unlock popup in the scene; the locked station stays closed");
            return;
        }
        popup.Init(station);
    }

    public static void StopTreadmillTutorial()
    {
        TutorialTraining? tutorial = Tutorial();
        if (tutorial != null) tutorial.StopTreadmillTutorial();
    }

    public static void StartStartedTutorial()
    {
        TutorialTraining? tutorial = Tutorial();
        if (tutorial != null) tutorial.StartStartedTutorial();
    }

    private static VipTrainingManager? VipManager()
    {
        ViewController? locator = ViewController.Instance;
        return locator == null || locator.vipTrainingManager == null ? null : locator.vipTrainingManager;
    }

    private static TutorialTraining? Tutorial()
    {
        ViewController? locator = ViewController.Instance;
        return locator == null || locator.tutorialTraining == null ? null : locator.tutorialTraining;
    }
}
