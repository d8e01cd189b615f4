using _Velocrant.Scripts;
using _Velocrant.Scripts.Map;
using _Velocrant.Scripts.UI;

namespace Velocrant.Tests.Gameplay;

/// <summary>A stage template as the editor would make it: locator, map, player spawner, HUD and services under one root.</summary>
internal sealed class StageFixture
{
    public static readonly Vector3 SpawnPosition = new(3, 1, 4);

    public StageFixture(bool withCheckpoints = true)
    {
        PlayerTemplate = GameObject.CreateTemplate("Player");
        PlayerView view = PlayerTemplate.AddComponent<PlayerView>();
        PlayerTemplate.AddComponent<CharacterController>();
        GameObject body = Child(PlayerTemplate, "Body");
        body.tag = "Player";
        body.AddComponent<Rigidbody>();
        body.AddComponent<CapsuleCollider>();
        GameObject container = Child(PlayerTemplate, "Container");
        view.SetParts(container.transform, [Child(PlayerTemplate, "Follow0").transform, Child(PlayerTemplate, "Follow1").transform], null);

        StageTemplate = GameObject.CreateTemplate("Stage");
        GamePlayView gamePlay = StageTemplate.AddComponent<GamePlayView>();
        StageTemplate.AddComponent<ViewController>();
        GameObject spawn = Child(StageTemplate, "Spawn");
        spawn.transform.position = SpawnPosition;
        spawn.transform.eulerAngles = new Vector3(0, 90, 0);
        MapControllerView map = Child(StageTemplate, "Map").AddComponent<MapControllerView>();
        map.PlayerSpawnPoint = spawn.transform;
        map.SetTimer(0.1f);
        GameObject playerContainer = Child(Child(StageTemplate, "Container"), "PlayerContainer");
        PlayerControllerView spawner = Child(StageTemplate, "PlayerSpawner").AddComponent<PlayerControllerView>();
        spawner.playerView = view;
        spawner.playerContainer = playerContainer.transform;
        GameObject hud = Child(StageTemplate, "HUD");
        hud.AddComponent<UIControllerView>();
        hud.AddComponent<SecretController>();
        TutorialTraining tutorial = Child(StageTemplate, "Tutorial").AddComponent<TutorialTraining>();
        GameObject arrow = GameObject.CreateTemplate("Arrow");
        foreach (TutorialArrowConfig config in new[] { tutorial.treadmillTutorial, tutorial.petTutorial, tutorial.startTutorial })
        {
            config.arrowPrefab = arrow;
            config.target = Child(StageTemplate, config.tutorialName + "Target").transform;
            config.target.position = new Vector3(40, 0, 40);
        }
        if (withCheckpoints)
        {
            CheckpointController checkpoints = Child(StageTemplate, "Checkpoints").AddComponent<CheckpointController>();
            checkpoints.pads = [Child(StageTemplate, "Pad0").transform, Child(StageTemplate, "Pad1").transform];
            checkpoints.pads[1]!.position = new Vector3(0, 0, 50);
        }
        gamePlay.AddSubView(nameof(GamePlayController.PlayerController), spawner);
        gamePlay.AddSubView(nameof(GamePlayController.MapController), map);
    }

    public GameObject PlayerTemplate { get; }

    public GameObject StageTemplate { get; }

    /// <summary>Instantiates the stage and sets it up as the start stage does.</summary>
    public GamePlayView Build()
    {
        GamePlayView view = EngineObject.Instantiate(StageTemplate).GetComponent<GamePlayView>()!;
        view.Setup(new GamePlayController(view.MoveControlJoystick, view.CameraControlJoystick));
        return view;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
