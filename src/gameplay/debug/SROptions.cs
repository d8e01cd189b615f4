using _Velocrant.Scripts;
using Varsel;

/// <summary>
/// The game's cheats in the F1 debug console, one button per public operation. Those that reach the player or the
/// checkpoints need the game scene; elsewhere they log a warning and do nothing.
/// </summary>
public class SROptions
{
    private const int GoldGrant = 10_000_000;
    private const float SuperSpeed = 20f;
    private const float SuperStamina = 20_000_000f;

    private int _currentCheckPoint;
#pragma warning disable CS0169 // Declared by the options set; nothing reads them.
    private bool _isFakeAd;
    private bool isHack;
#pragma warning restore CS0169

    public static SROptions Current { get; } = new();

    public void NoAds() => VarselAdsSdk.s_isRemoveAds = true;

    public void ShowAd() => VarselAdsSdk.s_isRemoveAds = false;

    public void SetMaxSpeed() => Profile(nameof(SetMaxSpeed))?.SetMaxSpeed();

    public void SetHack() => SetCheatSwitch(true, nameof(SetHack));

    /// <summary>Stops at the largest coin count, so a wrapped negative count is never saved (it would reload as 0).</summary>
    public void HackGold()
    {
        if (Profile(nameof(HackGold)) is not { } profile) return;
        profile.Coins = (int)Math.Min((long)profile.Coins + GoldGrant, int.MaxValue);
    }

    public void OffHack() => SetCheatSwitch(false, nameof(OffHack));

    /// <summary>Not saved here: the value is stored at the profile's next save.</summary>
    public void SetSuperSpeed()
    {
        if (Profile(nameof(SetSuperSpeed)) is { } profile) profile.Speed = SuperSpeed;
    }

    public void SetSuperStamina()
    {
        if (Profile(nameof(SetSuperStamina)) is { } profile) profile.Stamina = SuperStamina;
    }

    public void NextCheckPoint()
    {
        if (Checkpoints(nameof(NextCheckPoint)) is not { } checkpoints) return;
        _currentCheckPoint++;
        if (checkpoints.GetHighestCheckpointIdUnlocked() < _currentCheckPoint) _currentCheckPoint = 1;
        checkpoints.TeleToCheckpoint(_currentCheckPoint);
    }

    public void PreviousCheckPoint()
    {
        if (Checkpoints(nameof(PreviousCheckPoint)) is not { } checkpoints) return;
        _currentCheckPoint--;
        if (_currentCheckPoint <= 0) _currentCheckPoint = checkpoints.GetHighestCheckpointIdUnlocked();
        checkpoints.TeleToCheckpoint(_currentCheckPoint);
    }

    public void UnlockAllCheckpoints() => Checkpoints(nameof(UnlockAllCheckpoints))?.UnlockAllCheckpoints();

    [RunAtStartup(StartupMoment.BeforeFirstScene)]
    private static void Register() => DebugConsole.AddOptionContainer(Current);

    private static PlayerProfile? Profile(string option) => LocatorPlayer.Profile ?? Unavailable<PlayerProfile>(option, "the player");

    private static CheckpointController? Checkpoints(string option)
    {
        ViewController? locator = ViewController.Instance;
        CheckpointController? checkpoints = locator == null ? null : locator.checkpointController;
        return checkpoints != null ? checkpoints : Unavailable<CheckpointController>(option, "the checkpoints");
    }

    private static void SetCheatSwitch(bool on, string option)
    {
        GameManager? manager = GameManager.Instance;
        if (manager == null) Unavailable<GameManager>(option, "the game manager");
        else manager.IsHack = on;
    }

    private static T? Unavailable<T>(string option, string what) where T : class
    {
        Debug.LogWarning($"Debug option {option} needs {what}, which only the game scene has; nothing done.");
        return null;
    }
}
