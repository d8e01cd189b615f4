using _Velocrant.Scripts;
using _Velocrant.Scripts.UI;
using _Velocrant.Scripts.UI.Progress;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta.UI;

public sealed class ProgressTrackTests : GameplayTest
{
    private const float Frame = 0.125f;
    private const float BackgroundWidth = 400f;
    private readonly GamePlayView _stage;

    public ProgressTrackTests()
    {
        NewGameManager(ModeType.SpeedRun);
        var fixture = new StageFixture();
        GameObject hud = fixture.StageTemplate.GetComponentInChildren<UIControllerView>(true)!.gameObject;
        hud.GetComponent<UIControllerView>()!.progressUI = Track(hud);
        _stage = fixture.Build();
        // Past the map's start, which sets the checkpoints up, and the marker's first glide.
        EngineLoop.RunFrames(60);
    }

    private ProgressUI Progress => ViewController.Instance!.uiControllerView!.progressUI!;

    private CheckpointController Checkpoints => ViewController.Instance!.checkpointController!;

    private PlayerController Player => _stage.Data.PlayerController!;

    private float MarkerX => Progress._PlayerImage!.transform.localPosition.x;

    [Fact]
    public void The_checkpoint_controller_builds_one_marker_per_checkpoint_in_id_order_and_a_rebuild_replaces_them()
    {
        Assert.Equal([0, 1], Progress._listLocationImage.Select(m => m.CheckpointId));
        Assert.Equal(["0", "1"], Progress._listLocationImage.Select(m => m.locationText!.text));

        Checkpoints.allCheckpoints.Reverse();
        Progress.Init();
        EngineLoop.RunFrames(1);
        Assert.Equal([0, 1], Checkpoints.allCheckpoints.Select(c => c.checkpointId));
        Assert.Equal([0, 1], Progress._listLocationImage.Select(m => m.CheckpointId));
        Assert.Equal(2, Progress._content!.childCount);
    }

    [Fact]
    public void The_player_marker_glides_to_a_checkpoint_in_half_a_second_along_a_smooth_step()
    {
        EngineLoop.RunFrames(4, Frame);
        Assert.Equal(-BackgroundWidth / 2f, MarkerX);
        Progress._listLocationImage[1].transform.localPosition = new Vector3(150, 0, 0);

        Progress.MovePlayerImageToCheckpoint(1);
        var path = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            EngineLoop.RunFrames(1, Frame);
            path.Add(MarkerX);
        }

        // Eased shares 0.15625, 0.5, 0.84375 and 1 of the 350 units from -200 to 150.
        Assert.Equal([-145.3125f, -25f, 95.3125f, 150f], path);
        Assert.Equal(Vector3.zero.y, Progress._PlayerImage!.transform.localPosition.y);
    }

    [Theory]
    [InlineData(1, 150f)]
    [InlineData(7, 0f)]
    [InlineData(-1, -BackgroundWidth / 2f)]
    public void Reaching_a_checkpoint_moves_the_marker_to_it_the_origin_without_a_marker_or_the_left_end_before_any(int reached, float x)
    {
        Progress._listLocationImage[1].transform.localPosition = new Vector3(150, 0, 0);
        Player.CurrentCheckpointIndex = 0;
        EngineLoop.RunFrames(6, Frame);
        Player.CurrentCheckpointIndex = reached;
        EngineLoop.RunFrames(6, Frame);

        Assert.Equal(reached, Progress.currentCheckpointId);
        Assert.Equal(x, MarkerX);
    }

    [Fact]
    public void The_stage_bar_counts_unlocked_checkpoints_and_lets_go_of_the_controller_when_destroyed()
    {
        Text label = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        ProgressBarAllMode bar = new GameObject("Bar").AddComponent<ProgressBarAllMode>();
        bar.txtProgress = label;
        EngineLoop.RunFrames(30, 0.05f);
        Assert.Same(Checkpoints, bar._checkpointController);
        Assert.Same(Player.Player, bar._player);
        Assert.Equal($"Stage {Mathf.Max(Checkpoints.GetHighestCheckpointIdUnlocked(), 0)}/2", label.text);

        Assert.True(Checkpoints.UnlockCheckpoint(1));
        Assert.Equal("Stage 1/2", label.text);

        EngineObject.Destroy(bar.gameObject);
        EngineLoop.RunFrames(1);
        label.text = "kept";
        Checkpoints.ResetAllCheckpoints();
        Checkpoints.UnlockCheckpoint(1);
        Assert.Equal("kept", label.text);
    }

    private static ProgressUI Track(GameObject hud)
    {
        RectTransform root = Child<RectTransform>(hud, "ProgressUI");
        ProgressUI track = root.gameObject.AddComponent<ProgressUI>();
        track._background = Child<Image>(root.gameObject, "Background");
        track._background.rectTransform.sizeDelta = new Vector2(BackgroundWidth, 16);
        track._content = Child<RectTransform>(root.gameObject, "Content");
        track._PlayerImage = Child<Image>(root.gameObject, "Player");
        GameObject marker = GameObject.CreateTemplate("Marker");
        marker.AddComponent<RectTransform>();
        track._locationPrefab = marker.AddComponent<LocationUI>();
        track._locationPrefab.locationText = Child<Text>(marker, "Label");
        return track;
    }

    private static T Child<T>(GameObject parent, string name) where T : Component
    {
        var child = new GameObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, false);
        return child.GetComponent<T>() ?? child.AddComponent<T>();
    }
}
