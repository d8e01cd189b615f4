/*
 * Follows one new player through the VavuvOdoz stage in a single long test, where each part starts
 * from the state the last one left. Between the parts the player is moved directly to the next
 * place, while training, walking on red and crossing the bridge use real clicks and keys. Until
 * drives the waiting: it steps frames until a condition holds or a limit is reached, and the
 * caller asserts on the result.
 */
using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;

namespace Velocrant.Content.Tests;

/// <summary>
/// The VavuvOdoz stage from a fresh data folder, entered by the clicks of pick-vavuvodoz.txt and played on: a
/// training tick, a red phase stood through, a step on the next red shot and revived, the glass bridge walked to its
/// checkpoint and reward, and the police finale.
/// </summary>
public sealed class VavuvOdozPlaythroughTests : IDisposable
{
    /// <summary>
    /// Frames counted as one second; the limits given to Until are multiples of it.
    /// </summary>
    private const int Second = 50;

    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        // Releases W even when an assertion fails between its press and its release, since
        // simulated keys outlive the test.
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    private Player Player => _stage.Player;

    [Fact]
    public void From_the_tile_a_new_player_trains_lives_through_red_is_shot_on_red_crosses_the_bridge_for_its_reward_and_is_caught_by_the_police()
    {
        _stage.StartFrom("pick-vavuvodoz.txt");
        Assert.Equal(ModeType.VavuvOdoz, GameManager.Instance!.ModeType);
        Assert.Contains("minigame_title=VavuvOdoz", _stage.LoggedEvents("enter_minigame")[0]);
        Tutorialpanel tutorial = _stage.Locator.popupManager!.tutorialPanel!;
        if (tutorial.IsVisible()) SpeedRunStage.Click(tutorial.btnOK!);

        UIControllerView hud = _stage.Locator.uiControllerView!;
        // Picks the one treadmill with VIP level 0; Single fails if there are none or several.
        Treadmill treadmill = EngineObject.FindObjectsOfType<Treadmill>().Single(t => t.GetVIPLevel() == 0);
        Player.Controller.UpdatePlayerPosition(treadmill.Position!.position, Vector3.zero);
        // Lets the stage notice the new position before the train button is clicked.
        SpeedRunStage.Frames(2);
        SpeedRunStage.Click(hud.btnTrainSpeedBtn!);
        Assert.True(Until(() => _stage.Profile.TrainingSpeedPoints > 0f, 2 * Second), "one training tick");
        Player.Controller.UpdatePlayerPosition(_stage.SpawnPoint.position, Vector3.zero);
        SpeedRunStage.Frames(2);

        RedlightGreenLightController game = _stage.Find("Doll").GetComponent<RedlightGreenLightController>()!;
        Player.Controller.UpdatePlayerPosition(new Vector3(0, 0.05f, 15f), Vector3.zero);
        // Requires isStart as well as red, because the colour alone does not show that the game is
        // running.
        Assert.True(Until(() => game.isStart && game.currentColor == LightColorState.Red, 6 * Second), "red comes");
        Assert.True(Until(() => game.currentColor == LightColorState.Green, 3 * Second), "green comes back");
        Assert.False(Player.Died.IsDead, "standing still through red");

        // Waits for a fresh red, so W goes down as the phase begins and the most time is left for
        // the shot.
        Assert.True(Until(() => game.currentColor == LightColorState.Red, 6 * Second), "the next red comes");
        SimulatedInput.SetKey(KeyCode.W, true);
        Assert.True(Until(() => Player.Died.IsDead, 2 * Second), "shot for moving on red");
        // Released before the revival, otherwise the player would walk off and the exact
        // comparison with the spawn point would fail.
        SimulatedInput.SetKey(KeyCode.W, false);
        Assert.True(Until(() => !Player.Died.IsDead, 3 * Second), "revived");
        Assert.Equal(_stage.SpawnPoint.position, _stage.View.transform.position);

        // Past the rope's checkpoint without touching it, so the bridge's is the only reward on the way.
        int coins = _stage.Profile.Coins;
        Player.Controller.UpdatePlayerPosition(new Vector3(0, 0.05f, 66f), Vector3.zero);
        SpeedRunStage.Frames(2);
        var run = new VavuvOdozKeyboardRun(_stage.View, _stage.Find, SpeedRunStage.Frames);
        // The goal lies half a unit past the checkpoint, so the player goes through it and does
        // not stop at its edge.
        Assert.True(run.Run(_stage.Find("Checkpoint3").position.z + 0.5f, 60 * Second, out string where), where);
        Assert.Equal(3, Player.Controller.CurrentCheckpointIndex);
        // The reward is read only after 120 more frames, which gives the coins time to arrive.
        SpeedRunStage.Frames(120);
        Assert.Equal(coins + _stage.Checkpoints.GetCheckpoint(3)!.rewardCoin, _stage.Profile.Coins);
        Assert.Equal(15, _stage.Checkpoints.GetCheckpoint(3)!.rewardCoin);

        Stage8SuperPolice finale = Assert.Single(EngineObject.FindObjectsOfType<Stage8SuperPolice>());
        Player.Controller.UpdatePlayerPosition(new Vector3(-4, 0.05f, 199f), Vector3.zero);
        // Gathers the police states on every frame, because Attacking may already be over when the
        // player is found dead.
        var states = new HashSet<BotState>();
        Assert.True(Until(() =>
        {
            states.UnionWith(finale.policeList.Select(p => p.CurrentState));
            return Player.Died.IsDead;
        }, 5 * Second), "caught");
        Assert.Contains(BotState.Attacking, states);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Steps a frame before each check, so a condition that already holds still costs one frame.
    /// With most at 100 it checks after frames 1 to 100, then returns false.
    /// </summary>
    private static bool Until(Func<bool> done, int most)
    {
        for (int i = 0; i < most; i++)
        {
            SpeedRunStage.Frames(1);
            if (done()) return true;
        }
        return false;
    }
}
