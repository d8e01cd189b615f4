using _Velocrant.Scripts;
using Velocrant.Content.Stages;
using Velocrant.Content.Tables;

namespace Velocrant.Content;

/// <summary>
/// Scene 2: the game creator, a cover until it has built the stage, a light and the event system. The chosen mode's
/// stage is built here on its first play, for the creator to instantiate, and the scene's light, sky and fog are that
/// stage's.
/// </summary>
public static class VelocrantScene
{
    public static void Build(GameAssets assets)
    {
        SceneCover.Build(new GameObject("GameCreator").AddComponent<GameCreator>());
        new GameObject("EventSystem").AddComponent<EventSystem>();
        GameManager? manager = GameManager.Instance;
        ModeType mode = manager == null ? ModeType.SpeedRun : manager.ModeType;
        assets.Stages.Prepare(mode);
        string? stage = assets.Stages.StageOf(mode);
        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        StageLight.Apply(light, stage == null ? new StageLightRow() : assets.Stages.Table(stage).Light);
    }
}
