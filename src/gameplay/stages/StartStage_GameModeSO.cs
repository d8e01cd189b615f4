namespace _Velocrant.Scripts.GameMode;

/// <summary>What builds the game of a mode when the game scene opens.</summary>
public abstract class StartStage_GameModeSO : DataAsset
{
    public string BGM = "";

    private static GameModeCSO? CurrentMode => GameManager.Instance?.gameModeCSO;

    /// <summary>
    /// Instantiates the current stage of the current mode at the top of the hierarchy and sets it up with a new
    /// gameplay root. A mode without a stage template is an error, not a crash.
    /// </summary>
    public virtual void SpawnGameMode()
    {
        GameModeCSO? mode = CurrentMode;
        GamePlayView? prefab = mode == null ? null : mode.CurrentStage?.Prefab;
        if (prefab == null)
        {
            Debug.LogError($"No stage template for the game mode {(mode == null ? "(none)" : mode.ModeType.ToString())}");
            return;
        }
        GamePlayView view = EngineObject.Instantiate(prefab);
        view.Setup(new GamePlayController(view.MoveControlJoystick, view.CameraControlJoystick));
    }

    public abstract void CreateGame();
}
