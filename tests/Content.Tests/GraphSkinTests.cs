using Quorvanta.Graphing;

namespace Velocrant.Content.Tests;

public sealed class GraphSkinTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("velocrant-skin-").FullName;

    public void Dispose()
    {
        EngineLoop.Reset();
        Debug.CloseLogFile();
        Prefs.Reset();
        DataFolder.Remove(_dataFolder);
    }

    [Fact]
    public void Start_up_registers_the_plotters_skin_once()
    {
        EngineLoop.Reset();
        Debug.ConsoleEnabled = false;
        var errors = new List<string>();
        void Record(string message, LogType type, EngineObject? context)
        {
            if (type == LogType.Error) errors.Add(message);
        }
        Debug.LogMessageReceived += Record;
        try
        {
            EngineHost.Boot(typeof(GameScenes).Assembly, _dataFolder, seed: 1);
            GUIStyle label = GraphTextStyle.ViewStyle;
            GraphSkin.Register();

            Assert.Same(Resources.Load<GUISkin>("GUISkins/GraphStyleDefault")!.label, label);
            Assert.Same(label, GraphTextStyle.ViewStyle);
            Assert.Equal(12, label.fontSize);
            Assert.Empty(errors);
        }
        finally
        {
            Debug.LogMessageReceived -= Record;
        }
    }
}
