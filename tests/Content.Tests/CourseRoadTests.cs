using _Velocrant.Scripts;

namespace Velocrant.Content.Tests;

/// <summary>The SpeedRun course past the start area: its stage zones, the sections' pieces and the stage's light.</summary>
public sealed class CourseRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("StageZone0", -10f, 3.5f, 20f, MusicType.SpeedRun1, 0f, MusicType.SpeedRun1)]
    [InlineData("StageZone1", -10f, 0.05f, 30f, MusicType.SpeedRun2, 20f, MusicType.SpeedRun1)]
    [InlineData("StageZone2", 9.25f, 0.05f, 50f, MusicType.SpeedRun3, 30f, MusicType.SpeedRun2)]
    [InlineData("StageZone3", -10f, 0.05f, 70f, MusicType.SpeedRun4, 50f, MusicType.SpeedRun3)]
    public void EachSectionDrainsStaminaHarderAndPlaysItsOwnTrackAndWalkingBackTakesThePreviousOnes(
        string zone, float x, float y, float drain, MusicType music, float backDrain, MusicType backMusic)
    {
        _stage.Start();
        AudioManager audio = AudioManager.Instance!;
        Assert.Equal(0f, _stage.Player.Stamina.AmountStaminaDecrease);

        // A spot in the section with a clear way back: the first section's is up over the ladder block.
        _stage.Controller.UpdatePlayerPosition(new Vector3(x, y, _stage.Find(zone).position.z), Vector3.zero);
        SpeedRunStage.Frames(2);

        Assert.Equal(drain, _stage.Player.Stamina.AmountStaminaDecrease);
        Assert.Same(audio.sfx_musics[music], audio.musicSource!.clip);
        Assert.True(audio.musicSource.isPlaying);
        // Back down the lane into the section before (the start area for the first): leaving one zone for the
        // start area stops the drain and leaves the track playing.
        _stage.Walk(new Vector3(0, y > 1f ? 2f : 0f, -6f));
        Assert.Equal(backDrain, _stage.Player.Stamina.AmountStaminaDecrease);
        Assert.Same(audio.sfx_musics[backMusic], audio.musicSource.clip);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void TheStartAreaDrainsNothingAndTheGapIsAPitOfTraps()
    {
        _stage.Start();
        _stage.MoveTo("Treadmill");
        Assert.Equal(0f, _stage.Player.Stamina.AmountStaminaDecrease);
        Assert.Equal("Trap", _stage.Find("GapPit").tag);
        Assert.Equal("Ladder", _stage.Find("Ladder2").tag);
        Assert.Equal("Ground", _stage.Find("GapEndGround").tag);
        Assert.True(RenderSettings.fog);
        Assert.Same(Assert.Single(EngineObject.FindObjectsOfType<Light>()), RenderSettings.sun);
    }
}
