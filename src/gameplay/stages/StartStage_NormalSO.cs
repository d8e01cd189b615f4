namespace _Velocrant.Scripts.GameMode;

public class StartStage_NormalSO : StartStage_GameModeSO
{
    public override void CreateGame() => SpawnGameMode();
}
