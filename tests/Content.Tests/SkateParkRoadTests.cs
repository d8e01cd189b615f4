using Brenmark;
using _Velocrant.Scripts;
using Velocrant.Content.Stages;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Tests;

/// <summary>The skate park, opened from the F1 console's entry, ridden on the skateboard with the keyboard.</summary>
public sealed class SkateParkRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public SkateParkRoadTests()
    {
        Scenes.LoadScene(GameScenes.Start);
        for (int i = 0; i < 300 && Scenes.activeScene.buildIndex != GameScenes.ModeSelection; i++) EngineLoop.RunFrames(1);
        SpeedRunStage.Frames(5);
        DebugConsole.Options.Single(o => o.Container is ParkOptions && o.Name == nameof(ParkOptions.SkatePark)).Invoke();
        for (int i = 0; i < 600 && EngineObject.FindObjectsOfType<PlayerSkateboardMoveView>().Length == 0; i++) EngineLoop.RunFrames(1);
        SpeedRunStage.Frames(60);
    }

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    private Rigidbody Board => _stage.View.GetComponent<Rigidbody>()!;

    /// <summary>Rides straight ahead from <paramref name="start"/> with W held; the highest point reached.</summary>
    private float RideFrom(Vector3 start, int frames)
    {
        _stage.Controller.UpdatePlayerPosition(start, Vector3.zero);
        SpeedRunStage.Frames(10);
        SimulatedInput.Press(KeyCode.W);
        float top = 0f;
        for (int i = 0; i < frames; i++)
        {
            SpeedRunStage.Frames(1);
            top = Mathf.Max(top, Board.position.y);
        }
        SimulatedInput.Release(KeyCode.W);
        return top;
    }

    [Fact]
    public void The_console_entry_opens_the_park_under_the_ALLMode_rules_on_the_board_without_checkpoints()
    {
        Assert.Equal("SkateParkStage(Clone)", _stage.Locator.transform.root.name);
        Assert.Equal(ModeType.ALLMode, GameManager.Instance!.ModeType);
        Assert.Empty(_stage.Checkpoints.allCheckpoints);
        Assert.Null(_stage.View.GetComponent<CharacterController>());
        Assert.True(_stage.Player.Jump.IsGround(), "the board stands on the park's ground layer");
        Assert.Empty(EngineObject.FindObjectsOfType<GameItem>());
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));

        Scenes.LoadScene(GameScenes.ModeSelection);
        SpeedRunStage.Frames(5);
        Assert.Equal("AllMode", GameAssets.Current!.Stages.StageOf(ModeType.ALLMode));
    }

    [Fact]
    public void The_board_climbs_the_slope_onto_the_deck_and_the_fly_slope_throws_it_up()
    {
        StageSolidRow deck = GameAssets.Current!.Stages.Table(ParkOptions.SkateParkStage).Solids.Single(s => s.Name == "Deck");
        float deckTop = deck.Position[1] + deck.Size[1] / 2f;

        float climbed = RideFrom(new Vector3(-6f, 0.1f, 6f), 150);
        Assert.True(climbed > deckTop - 0.1f, $"the board topped out at {climbed}, the deck is {deckTop} up");

        bool flew = false;
        _stage.Player.Jump.OnPlayerHighJump += () => flew = true;
        float thrown = RideFrom(new Vector3(7f, 0.1f, 11f), 120);
        Assert.True(flew, "the fly slope asked for a high jump");
        Assert.True(thrown > 1f, $"the board rose to {thrown}");
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_death_in_the_park_ends_back_at_the_spawn_at_rest()
    {
        RideFrom(new Vector3(0f, 0.1f, 0f), 60);
        _stage.Player.Died.InvokeHandlerDied(false);
        for (int i = 0; i < 200 && !_stage.Player.Died.IsDead; i++) SpeedRunStage.Frames(1);
        for (int i = 0; i < 300 && _stage.Player.Died.IsDead; i++) SpeedRunStage.Frames(1);
        SpeedRunStage.Frames(2);

        Assert.Equal(_stage.SpawnPoint.position.z, Board.position.z, 1);
        Assert.Equal(0f, new Vector2(Board.velocity.x, Board.velocity.z).magnitude, 2);
        Assert.False(Board.isKinematic);
    }
}
