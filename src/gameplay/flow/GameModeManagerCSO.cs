using _Velocrant.Scripts.GameMode;
using Quorvanta.Composition;

public class GameModeManagerCSO : ComposedSO
{
    public GameModeCSO[] gameModes = [];

    public GameModeCSO[] GameModes => gameModes;
}
