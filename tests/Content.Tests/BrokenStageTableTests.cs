using _Velocrant.Scripts;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Tests;

/// <summary>A stage table naming a piece or a music the game does not have: one error naming it, and the rest of the stage stands, every checkpoint of it.</summary>
public sealed class BrokenStageTableTests : IDisposable
{
    private readonly TempFolder _copy = new();

    public BrokenStageTableTests()
    {
        foreach (string file in Directory.GetFiles(ContentTables.DefaultFolder)) File.Copy(file, _copy.File(Path.GetFileName(file)));
    }

    public void Dispose()
    {
        ContentTables.Folder = ContentTables.DefaultFolder;
        _copy.Dispose();
    }

    [Theory]
    [InlineData(ModeType.SpeedRun, "speedrun_stage.json", "\"music\": \"SpeedRun1\"", "\"music\": \"Disco\"", "\"Disco\"")]
    [InlineData(ModeType.SpeedRun, "speedrun_stage.json", "{ \"kind\": \"Treadmill\", \"vipLevel\": 0,", "{ \"kind\": \"Trampoline\", \"vipLevel\": 0,", "\"Trampoline\"")]
    [InlineData(ModeType.SpeedRun, "speedrun_stage.json", "\"ground\": \"Top\"", "\"ground\": \"Roof\"", "\"Roof\"")]
    [InlineData(ModeType.Brainrot, "brainrot_stage.json", "\"kind\": \"Floating\"", "\"kind\": \"Drifting\"", "\"Drifting\"")]
    [InlineData(ModeType.ALLMode, "allmode_stage.json", "\"music\": \"Default\"", "\"music\": \"Silence\"", "\"Silence\"")]
    public void An_unknown_name_is_logged_naming_it_and_the_stage_still_builds(ModeType mode, string file, string find, string replace, string named)
    {
        string path = _copy.File(file);
        string text = File.ReadAllText(path);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, find);
        File.WriteAllText(path, text[..at] + replace + text[(at + find.Length)..]);
        ContentTables.Folder = _copy.Path;
        using var stage = new SpeedRunStage();

        stage.Play(mode);

        string error = Assert.Single(stage.Entries.Where(e => e.Type is LogType.Error or LogType.Exception).Select(e => e.Text));
        Assert.Contains(file, error);
        Assert.Contains(named + ", which is not one of", error);
        Assert.Equal(ContentTables.Load<StageTable>(file).Checkpoints.Count, stage.Checkpoints.allCheckpoints.Count);
    }
}
