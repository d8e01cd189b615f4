using System.Web;
using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;

namespace Velocrant.Content.Tests;

/// <summary>Each mode played from its tile keeps its progress under its own keys, and a restart finds it as left.</summary>
public sealed class ModeKeysRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private UIControllerView Hud => _stage.Locator.uiControllerView!;

    [Fact]
    public void Each_mode_leaves_its_own_keys_and_checkpoint_events_and_SpeedRun_keeps_none()
    {
        var left = new Dictionary<ModeType, float>();
        foreach (ModeType mode in new[] { ModeType.VavuvOdoz, ModeType.Brainrot })
        {
            _stage.Play(mode);
            BuyTheFreeFirstCheckpoint();
            left[mode] = TrainOneTick();
            Assert.Equal("1", Prefs.GetString("UCts" + mode, ""));
            string logged = Assert.Single(_stage.LoggedEvents(mode + "_checkpoint"));
            Assert.Equal("_i1", HttpUtility.ParseQueryString(logged[(logged.IndexOf('?') + 1)..])["checkpoint_index"]);
            _stage.Quit();
        }
        _stage.Play(ModeType.ALLMode);
        EnterCheckpoint(1);
        Assert.Equal("1", Prefs.GetString("UCtsALLMode", ""));
        _stage.Quit();

        Scenes.LoadScene(GameScenes.Start);
        EngineLoop.RunFrames(120);
        foreach ((ModeType mode, float points) in left)
        {
            Assert.Equal(points, Prefs.GetFloat("TnPSpdPoints" + mode, -1f), 3);
            Assert.Equal(1000f, Prefs.GetFloat("Stamina" + mode, -1f));
            Assert.Equal("1", Prefs.GetString("UCts" + mode, ""));
        }
        Assert.Equal("1", Prefs.GetString("UCtsALLMode", ""));
        Assert.Equal(5f, Prefs.GetFloat("SpeedALLMode", -1f));
        foreach (string key in new[] { "UCtsSpeedRun", "StaminaSpeedRun", "SpeedSpeedRun", "TnPSpdPointsSpeedRun", "LevelRebirthSpeedRun" })
            Assert.False(Prefs.HasKey(key), key + " was written without SpeedRun being played");
        Assert.Empty(_stage.LoggedEvents("SpeedRun_checkpoint", atLeast: 0));

        _stage.Quit();
        _stage.Play(ModeType.Brainrot);
        Assert.Equal(left[ModeType.Brainrot], _stage.Profile.TrainingSpeedPoints, 3);
        Assert.Equal([1], _stage.Profile.UnlockedCheckpointIds);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    private void BuyTheFreeFirstCheckpoint()
    {
        _stage.MoveTo("Pad1");
        Assert.True(Hud.btnUnlockCheckpoint!.gameObject.activeSelf);
        Hud.btnUnlockCheckpoint.onClick.Invoke();
        Assert.True(_stage.Checkpoints.GetCheckpoint(1)!.IsUnlocked);
    }

    private void EnterCheckpoint(int id)
    {
        Vector3 at = _stage.Checkpoints.GetCheckpoint(id)!.transform.position;
        _stage.Controller.UpdatePlayerPosition(new Vector3(at.x, 0.05f, at.z), Vector3.zero);
        SpeedRunStage.Frames(3);
    }

    /// <summary>Steps onto the first treadmill, presses TRAIN and waits for the first gain: the points stored.</summary>
    private float TrainOneTick()
    {
        Treadmill treadmill = EngineObject.FindObjectsOfType<Treadmill>().First(t => t.GetVIPLevel() == 0);
        _stage.Controller.UpdatePlayerPosition(treadmill.Position!.position, Vector3.zero);
        SpeedRunStage.Frames(2);
        Hud.btnTrainSpeedBtn!.onClick.Invoke();
        for (int i = 0; i < 120 && _stage.Profile.TrainingSpeedPoints == 0f; i++) SpeedRunStage.Frames(1);
        Assert.True(_stage.Profile.TrainingSpeedPoints > 0f, "one training tick");
        return _stage.Profile.TrainingSpeedPoints;
    }
}
