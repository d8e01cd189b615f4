using Quorvanta;

/// <summary>Spawns the player template into the stage and saves the profile when the game is paused or left.</summary>
public class PlayerControllerView : View<PlayerController>
{
    private const string PlayerContainerPath = "Container/PlayerContainer";

    public PlayerView? playerView;
    public Transform? playerContainer;

    protected override void OnSetup()
    {
        base.OnSetup();
        GenaratePlayer();
    }

    public void GenaratePlayer()
    {
        if (playerView == null)
        {
            Debug.LogError("The player controller view has no player template");
            return;
        }
        PlayerView view = EngineObject.Instantiate(playerView, playerContainer);
        Data.Player.View = view;
        view.Setup(Data.Player);
        Data.InvokePlayerSpawned();
        Transform? spawnPoint = ViewController.Instance?.mapControllerView?.PlayerSpawnPoint;
        Data.UpdatePlayerPosition(spawnPoint == null ? Vector3.zero : spawnPoint.position, Vector3.zero);
    }

    public void DebugPref()
    {
        PlayerProfile profile = Data.Player.PlayerProfile;
        // The profile's key texts take the mode's name at the end.
        string mode = profile.KeyModeType;
        Debug.Log(string.Format("_stamina {0} /_speed: {1}", Prefs.GetFloat(profile.KeyStamina + mode, 0f), Prefs.GetFloat(profile.KeySpeed + mode, 0f)));
    }

    protected override void OnValidate() => playerContainer = transform.root.Find(PlayerContainerPath);

    protected override void OnApplicationQuit() => SaveProfile();

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SaveProfile();
    }

    protected override void OnDestroy() => Teardown();

    private void SaveProfile()
    {
        if (IsSetupGeneric) Data.Player.PlayerProfile.Save();
    }
}
