using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;

namespace Velocrant.Content.Stages;

/// <summary>
/// The F1 console's way into the stages no mode tile opens: each is played under the ALLMode rules (no training, the
/// mode's fixed speed) until the mode selection shows again.
/// </summary>
public sealed class ParkOptions
{
    public const string SkateParkStage = "SkatePark";

    private static ParkOptions? _registered;
    private readonly GameAssets _assets;

    private ParkOptions(GameAssets assets) => _assets = assets;

    /// <summary>Puts the options of <paramref name="assets"/> in the console, in place of those of earlier assets.</summary>
    public static void Register(GameAssets assets)
    {
        if (_registered != null) DebugConsole.RemoveOptionContainer(_registered);
        _registered = new ParkOptions(assets);
        DebugConsole.AddOptionContainer(_registered);
    }

    public void SkatePark() => Open(SkateParkStage);

    private void Open(string stage)
    {
        GameManager? manager = GameManager.Instance;
        GameModeCSO? rules = _assets.Modes.gameModes.FirstOrDefault(m => m != null && m.ModeType == ModeType.ALLMode);
        if (manager == null || rules == null)
        {
            Debug.LogWarning($"The {stage} opens from a running game: no game manager or no ALLMode asset yet");
            return;
        }
        if (!_assets.Stages.Open(stage, ModeType.ALLMode)) return;
        manager.ModeType = ModeType.ALLMode;
        manager.gameModeCSO = rules;
        DebugConsole.Close();
        Scenes.LoadScene(GameScenes.Game);
    }
}
