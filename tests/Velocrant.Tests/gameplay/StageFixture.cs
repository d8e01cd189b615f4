using _Velocrant.Scripts;
using _Velocrant.Scripts.Map;
using _Velocrant.Scripts.UI;

namespace Velocrant.Tests.Gameplay;

/// <summary>A stage template as the editor would make it: locator, map, player spawner, HUD and services under one root.</summary>
internal sealed class StageFixture
{
    public static readonly Vector3 SpawnPosition = new(3, 1, 4);
    public static readonly Vector3 SecondPadPosition = new(0, 0, 50);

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
            GameObject checkpoints = Child(StageTemplate, "Checkpoints");
            checkpoints.AddComponent<CheckpointController>();
            AddCheckpoint(checkpoints, 0, Vector3.zero);
            AddCheckpoint(checkpoints, 1, SecondPadPosition);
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

    /// <summary>Stores checkpoint ids as unlocked for the profile that the next build loads.</summary>
    public static void StoreUnlocked(_Velocrant.Scripts.ModeType mode, string ids) => Prefs.SetString("UCts" + mode, ids);

    private static void AddCheckpoint(GameObject parent, int id, Vector3 padPosition)
    {
        Checkpoint checkpoint = Child(parent, "Checkpoint" + id).AddComponent<Checkpoint>();
        checkpoint.checkpointId = id;
        UnlockCheckPoint pad = Child(checkpoint.gameObject, "Pad").AddComponent<UnlockCheckPoint>();
        pad.transform.position = padPosition;
        checkpoint.SetUnlockCheckPoint(pad);
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
