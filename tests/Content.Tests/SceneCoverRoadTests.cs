using _Velocrant.Scripts.Map;
using Quorvanta;

namespace Velocrant.Content.Tests;

public sealed class SceneCoverRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_game_scene_is_covered_until_the_stage_is_built_then_the_cover_fades_out()
    {
        _stage.AttachScript();
        Scenes.LoadScene(GameScenes.Start);
        for (int i = 0; i < 600 && Scenes.activeScene.buildIndex != GameScenes.Game; i++) SpeedRunStage.Frames(1);
        SpeedRunStage.Frames(1);
        SceneCover cover = Assert.Single(EngineObject.FindObjectsOfType<SceneCover>());
        CanvasGroup group = cover.group!;

        for (int i = 0; i < 600 && ViewController.Instance == null; i++)
        {
            Assert.Equal((1f, true, true), (group.alpha, group.gameObject.activeSelf, cover.Transitioning));
            SpeedRunStage.Frames(1);
        }
        Assert.NotNull(ViewController.Instance);
        SpeedRunStage.Frames(3);
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        Assert.False(group.blocksRaycasts);

        FramePump.RunGameSeconds(SceneCover.FadeOutTime);
        Assert.False(group.gameObject.activeSelf);
        Assert.False(cover.Transitioning);
    }
}
