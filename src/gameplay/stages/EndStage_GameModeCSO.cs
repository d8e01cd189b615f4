using Quorvanta.Composition;

namespace _Velocrant.Scripts.GameMode;

public abstract class EndStage_GameModeCSO : ComposedSO
{
    public abstract void FinishGame<T>(T data);
}
