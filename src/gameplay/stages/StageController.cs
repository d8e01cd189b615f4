using _Velocrant.Scripts;

/// <summary>
/// A stage zone of the course: while the player is inside, stamina drains at the rate the training tables give
/// for its stage, and entering it starts its music. The last zone entered or left decides the drain.
/// </summary>
public class StageController : Behaviour
{
    protected const string PlayerTag = "Player";

    /// <summary>The stage looked up in the stamina-by-stage table; -1 marks a zone that does nothing.</summary>
    public int _currentStageIndex;

    /// <summary>The drain looked up on the last entry or exit.</summary>
    public float staminaDecrease;

    public MusicType musicType;

    public void SetStanimaDecrease(PlayerView? playerView, bool isOn)
    {
        if (_currentStageIndex == -1 || playerView == null) return;
        GameManager? manager = GameManager.Instance;
        staminaDecrease = manager != null && manager.dataTrainingSO != null ? manager.dataTrainingSO.GetStaminaForLevel(_currentStageIndex) : 0f;
        PlayerStamina? stamina = playerView.Data?.Stamina;
        if (!isOn)
        {
            if (stamina != null) stamina.AmountStaminaDecrease = 0f;
            return;
        }
        AudioManager? audio = AudioManager.Instance;
        if (audio != null)
        {
            if (musicType == MusicType.Default) audio.PlayMusicRandom();
            else audio.PlayMusic(musicType);
        }
        if (stamina != null) stamina.AmountStaminaDecrease = staminaDecrease;
    }

    /// <summary>The scene's one player, reached through the service locator.</summary>
    protected static PlayerView? ScenePlayer()
    {
        ViewController? locator = ViewController.Instance;
        return locator != null && locator.playerControllerView != null ? locator.playerControllerView.Data?.Player?.View : null;
    }
}
