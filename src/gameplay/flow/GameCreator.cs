using System.Collections;
using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;
using Varsel;

/// <summary>Builds the chosen mode's stage in the game scene, half a second after the scene starts.</summary>
public class GameCreator : Behaviour
{
    private const float CreateDelay = 0.5f;

    protected override void Start() => StartCoroutine(CreateLater());

    public void RestartGame() => Scenes.LoadScene(GameScene.Velocrant);

    public void LoadVavuvOdoz() => Scenes.LoadScene(GameScene.MainScene);

    public void LoadClassicGame() => Scenes.LoadScene(GameScene.MainScene);

    private IEnumerator CreateLater()
    {
        yield return new WaitForSeconds(CreateDelay);
        GameManager? manager = GameManager.Instance;
        if (manager == null)
        {
            Debug.LogError("The game scene was opened without the game manager of the start scene");
            yield break;
        }
        manager.gameCreator = this;
        StartStage_GameModeSO? startStage = manager.gameModeCSO == null ? null : manager.gameModeCSO.StartStage;
        if (startStage == null)
        {
            Debug.LogError($"The game mode {manager.ModeType} has no start stage");
            yield break;
        }
        startStage.CreateGame();
        VarselAdsSdk.ShowBanner();
    }
}
