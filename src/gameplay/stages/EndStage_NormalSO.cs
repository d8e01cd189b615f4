namespace _Velocrant.Scripts.GameMode;

public class EndStage_NormalSO : EndStage_GameModeCSO
{
    public override void FinishGame<T>(T data)
    {
    }
}
