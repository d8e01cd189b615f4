using Quorvanta.Graphing;

namespace Velocrant.Content.Tests;

public sealed class GraphSkinTests : IDisposable
{
    private readonly TempFolder _dataFolder = new();

    public void Dispose()
    {
        EngineLoop.Reset();
        Debug.CloseLogFile();
        Prefs.Reset();
        _dataFolder.Dispose();
    }

    [Fact]
    public void Start_up_registers_the_plotters_skin_once()
    {
        EngineLoop.Reset();
        using var log = new LogCapture();
        EngineHost.Boot(typeof(GameScenes).Assembly, _dataFolder.Path, seed: 1);
        GUIStyle label = GraphTextStyle.ViewStyle;
        GraphSkin.Register();

        Assert.Same(Resources.Load<GUISkin>("GUISkins/GraphStyleDefault")!.label, label);
        Assert.Same(label, GraphTextStyle.ViewStyle);
        Assert.Equal(12, label.fontSize);
        Assert.Empty(log.Errors);
    }
}
