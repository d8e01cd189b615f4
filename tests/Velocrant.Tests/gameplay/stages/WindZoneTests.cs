using Quorvanta;

namespace Velocrant.Tests.Gameplay;

/// <summary>The fan's zone on the play stage: wind along -z of force 5, steady, the fan unturned, the camera looking along +z.</summary>
public sealed class WindZoneTests : GameplayTest
{
    private readonly PlayStage _stage;
    private readonly FanShark _fan;

    public WindZoneTests()
    {
        _stage = new PlayStage(topSpeed: 0.001f);
        _stage.Settle();
        var zone = new GameObject("Fan");
        BoxCollider volume = zone.AddComponent<BoxCollider>();
        volume.size = new Vector3(100f, 10f, 100f);
        volume.isTrigger = true;
        _fan = zone.AddComponent<FanShark>();
        _fan.varyWindStrength = false;
        _fan._currentStageIndex = -1;
        _stage.MoveStick.Keyboard = true;
        // A teleport into the zone gives the fresh entry a walk in would.
        Teleport(new Vector3(0f, 0.05f, 0f));
    }

    private void Teleport(Vector3 to)
    {
        _stage.Stage.Data.PlayerController!.UpdatePlayerPosition(to, Vector3.zero);
        PlayStage.Step(3);
    }

    public override void Dispose()
    {
        SimulatedInput.Clear();
        base.Dispose();
    }

    [Fact]
    public void A_player_standing_in_the_wind_for_60_frames_moves_five_units_along_it_and_not_up_or_down()
    {
        Assert.True(_fan.IsPlayerInWind());
        Assert.Contains("Player entered wind zone", Log.Messages);
        Vector3 start = _stage.View.transform.position;

        EngineLoop.RunFrames(60, 1f / 60f);

        Vector3 moved = _stage.View.transform.position - start;
        Assert.Equal(-5f, moved.z, 1);
        Assert.Equal(0f, moved.x, 3);
        Assert.Equal(0f, moved.y, 3);
    }

    [Theory]
    [InlineData(KeyCode.W, 6.5f)]
    [InlineData(KeyCode.D, 5.25f)]
    [InlineData(KeyCode.S, 5f)]
    public void Walking_into_across_or_with_the_wind_sets_its_push(KeyCode key, float push)
    {
        SimulatedInput.Press(key);
        PlayStage.Step(3);
        Assert.Equal(push, _fan.CurrentWindVelocity.magnitude, 3);
    }

    [Fact]
    public void In_the_air_or_dead_the_player_is_neither_pushed_nor_knocked_back()
    {
        _fan.knockbackThreshold = 1f;
        _stage.Player.Died.IsDead = true;
        Vector3 start = _stage.View.transform.position;
        PlayStage.Step(30);
        Assert.Equal(start, _stage.View.transform.position);
        Assert.False(_stage.LiveMove.IsKnockedBack());

        _stage.Player.Died.IsDead = false;
        _stage.Stage.Data.PlayerController!.UpdatePlayerPosition(new Vector3(0f, 4f, 0f), Vector3.zero);
        _stage.Controller.Move(new Vector3(0f, 0.01f, 0f));
        _fan.ForceKnockback();
        Assert.False(_stage.LiveMove.IsKnockedBack());
    }

    [Fact]
    public void A_forced_knockback_goes_along_the_wind_with_the_knockback_force_and_duration()
    {
        _fan.ForceKnockback();
        PlayerMoveView move = _stage.LiveMove;
        Assert.True(move.IsKnockedBack());
        Assert.Equal(new Vector3(0f, 0f, -1f), move.knockbackDirection);
        Assert.Equal(10f, move.knockbackForce);
        Assert.Equal(0.3f, move.knockbackDuration);
        Assert.Contains("Knockback triggered! Wind Strength: 8, Knockback Force: 10", Log.Messages);
    }

    [Fact]
    public void Leaving_the_zone_is_logged_and_ends_the_push()
    {
        // Walked out: a teleport would end the contact without an exit.
        _stage.Controller.Move(new Vector3(0f, 0f, 60f));
        PlayStage.Step(2);
        Assert.False(_fan.IsPlayerInWind());
        Assert.Contains("Player exited wind zone", Log.Messages);
    }

    [Fact]
    public void A_player_root_without_a_move_view_is_logged_and_never_pushed()
    {
        _stage.LiveMove.enabled = false;
        EngineObject.DestroyImmediate(_stage.LiveMove);
        Teleport(new Vector3(0f, 0.05f, 80f));
        Teleport(new Vector3(0f, 0.05f, 0f));
        Vector3 start = _stage.View.transform.position;

        PlayStage.Step(30);

        Assert.Contains(Log.Errors, e => e.Contains("Player not get component in wind zone"));
        Assert.True(_fan.IsPlayerInWind());
        Assert.Equal(start.z, _stage.View.transform.position.z, 3);
    }
}
