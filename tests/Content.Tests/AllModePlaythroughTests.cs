using _Velocrant.Scripts;
using Brenmark;

namespace Velocrant.Content.Tests;

/// <summary>
/// ALLMode from a fresh data folder through pick-allmode.txt: the pogo hops into every checkpoint, each free, standing
/// still through a red in the red-light field and hopping the glass bridge whole; a death revives at the highest.
/// </summary>
public sealed class AllModePlaythroughTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    [Fact]
    public void The_pogo_hops_into_each_checkpoint_which_unlocks_free_with_its_reward_and_a_death_revives_at_the_highest()
    {
        _stage.AttachScriptFile("pick-allmode.txt");
        Scenes.LoadScene(GameScenes.Start);
        _stage.WaitForStage();
        Assert.Equal(ModeType.ALLMode, GameManager.Instance!.ModeType);
        Assert.NotNull(_stage.View.GetComponent<PlayerPogoJumpView>());
        PopupManager popups = _stage.Locator.popupManager!;
        if (popups.tutorialPanel!.IsVisible()) popups.tutorialPanel.btnOK!.onClick.Invoke();
        SpeedRunStage.Frames(30);

        // Where each leg's last stretch starts: clear of its hazards, a few hops short of the checkpoint; the red-light
        // field and the glass bridge are crossed whole.
        (float X, float Z)[] approaches = [(0f, 22f), (-5f, 47f), (0f, 87f), (0f, 94f), (0f, 125f)];
        int rewards = 0;
        for (int id = 1; id <= approaches.Length; id++)
        {
            Checkpoint checkpoint = _stage.Checkpoints.GetCheckpoint(id)!;
            Assert.False(checkpoint.IsUnlocked);
            _stage.Controller.UpdatePlayerPosition(new Vector3(approaches[id - 1].X, 0.05f, approaches[id - 1].Z), Vector3.zero);
            SpeedRunStage.Frames(2);
            if (checkpoint.checkpointName == "Red Light") StandThroughTheRed();
            HopForwardUntil(() => checkpoint.IsUnlocked);
            rewards += checkpoint.rewardCoin;
        }
        for (int i = 0; i < 300 && _stage.Profile.Coins < rewards; i++) SpeedRunStage.Frames(1);
        Assert.Equal(rewards, _stage.Profile.Coins);
        Assert.Equal("1,2,3,4,5", Prefs.GetString("UCtsALLMode", ""));

        _stage.Controller.UpdatePlayerPosition(new Vector3(0f, 0.05f, 7f), Vector3.zero);
        SpeedRunStage.Frames(2);
        HopForwardUntil(() => _stage.Player.Died.IsDead);
        for (int i = 0; i < 400 && _stage.Player.Died.IsDead; i++) SpeedRunStage.Frames(1);
        SpeedRunStage.Frames(5);
        Vector3 pad = _stage.Find("Pad5").position, at = _stage.View.transform.position;
        Assert.True(Vector2.Distance(new Vector2(pad.x, pad.z), new Vector2(at.x, at.z)) < 1f, $"revived at {at}, not at the finish's pad {pad}");
        Assert.Equal(5, _stage.Controller.CurrentCheckpointIndex);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>Into the red-light field, then still on its red with the stick still pushed, until it is green again.</summary>
    private void StandThroughTheRed()
    {
        RedlightGreenLightController game = _stage.Find("Doll").GetComponent<RedlightGreenLightController>()!;
        HopForwardUntil(() => game.isStart);
        SimulatedInput.Press(KeyCode.W);
        bool red = false;
        for (int frame = 0; frame < 500 && !(red && game.currentColor == LightColorState.Green); frame++)
        {
            SpeedRunStage.Frames(1);
            red |= game.isStart && game.currentColor == LightColorState.Red;
            Assert.False(_stage.Player.Died.IsDead, $"shot at {_stage.View.transform.position} standing on red");
        }
        SimulatedInput.Clear();
        Assert.True(red && game.isStart, "the light went red and back to green with the rider in the field");
    }

    /// <summary>W held and Space tapped in each landing's slide window, so every hop goes at once, steered forward.</summary>
    private void HopForwardUntil(Func<bool> reached)
    {
        bool space = false;
        SimulatedInput.Press(KeyCode.W);
        for (int frame = 0; frame < 500 && !reached(); frame++)
        {
            space = !space && (_stage.Player.Slide.IsSliding || frame == 0);
            SimulatedInput.SetKey(KeyCode.Space, space);
            SpeedRunStage.Frames(1);
            Assert.True(reached() || !_stage.Player.Died.IsDead, $"died at {_stage.View.transform.position}");
        }
        SimulatedInput.Clear();
        Assert.True(reached(), $"hopped to {_stage.View.transform.position} without reaching the mark");
    }
}
