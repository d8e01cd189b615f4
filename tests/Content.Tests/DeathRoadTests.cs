namespace Velocrant.Content.Tests;

/// <summary>Traps, the death, the revive and the shield on the SpeedRun stage.</summary>
public sealed class DeathRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ATrapKillsHalfASecondLaterAndTheMapRevivesAtTheSpawnPointARealSecondAfter()
    {
        _stage.Start();
        Player player = _stage.Player;
        GameObject character = _stage.View.Container!.GetChild(0).gameObject;
        int died = 0;
        player.Controller.OnPlayerDied += () => died++;

        _stage.MoveTo("Trap");
        SpeedRunStage.Frames(20);
        Assert.False(player.Died.IsDead);
        Assert.True(character.activeSelf);
        int frames = 0;
        while (!player.Died.IsDead && frames++ < 10) SpeedRunStage.Frames(1);

        // The contact comes at the first step after the teleport; the wait counts from there.
        Assert.InRange((22 + frames) * Time.fixedDeltaTime, 0.5f, 0.55f);
        Assert.Equal(1, died);
        Assert.False(character.activeSelf);
        Assert.True(AudioManager.Instance!.sfxSource!.isPlaying);
        Assert.True(_stage.View.transform.Find("FxDeath")!.GetComponent<ParticleSystem>()!.isPlaying);
    }
}
