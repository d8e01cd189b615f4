using _Velocrant.Scripts;
using _Velocrant.Scripts.Map;
using _Velocrant.Scripts.Train;
using _Velocrant.Scripts.UI;
using _Velocrant.Scripts.UI.Wheel;
using _Velocrant.Scripts.Camera;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Templates;

/// <summary>
/// The first SpeedRun stage: ground, walls, the spawn point, "Container/PlayerContainer", the camera, the two
/// joysticks, and the locator with every service it serves under the same root.
/// </summary>
public static class StageTemplate
{
    private static readonly Color Ground = new(0.45f, 0.75f, 0.4f);
    private static readonly Color Wall = new(0.85f, 0.85f, 0.9f);

    public static GamePlayView Build(StartRoadTable road, PlayerView player)
    {
        GameObject root = GameObject.CreateTemplate("SpeedRunStage");
        GamePlayView gamePlay = root.AddComponent<GamePlayView>();
        root.AddComponent<ViewController>();

        Vector3 size = StartRoadTable.ToVector(road.GroundSize);
        BuildCourse(root, size, road.WallHeight);
        CourseTemplate.Build(root);
        TrainingTemplate.AddStations(root);
        Vector3 spawnPosition = StartRoadTable.ToVector(road.SpawnPoint);
        Transform spawn = Shapes.Child(root, "SpawnPoint", spawnPosition).transform;

        GameObject camera = Shapes.Child(root, "Camera", spawnPosition + StartRoadTable.ToVector(road.CameraOffset));
        camera.tag = "MainCamera";
        Camera view = camera.AddComponent<Camera>();
        view.fieldOfView = 55f;
        view.backgroundColor = new Color(0.55f, 0.78f, 0.95f);
        view.clearFlags = CameraClearFlags.SolidColor;
        camera.transform.LookAt(spawnPosition + new Vector3(0, 1.5f, 6f));
        FollowCameraRig rig = camera.AddComponent<FollowCameraRig>();
        CameraControllerView cameraView = Shapes.Child(root, "CameraController").AddComponent<CameraControllerView>();
        CameraControllerMoveView cameraMove = cameraView.gameObject.AddComponent<CameraControllerMoveView>();
        cameraMove.freeLookCamera = rig;
        cameraMove.rotateXSpeed = 6f;
        cameraMove.rotateYSpeed = 0.05f;
        cameraMove.rotateFollowYSpeed = 60f;
        CameraControllerFollowView cameraFollow = cameraView.gameObject.AddComponent<CameraControllerFollowView>();
        cameraFollow.freeLookCamera = rig;
        cameraFollow._camera = view;
        // Behind the player, who faces +z along the course.
        cameraFollow.XAxisValue = 0f;
        cameraView.AddSubView(nameof(CameraController.Self), cameraMove);
        cameraView.AddSubView(nameof(CameraController.Self), cameraFollow);

        MapControllerView map = Shapes.Child(root, "Map").AddComponent<MapControllerView>();
        map.PlayerSpawnPoint = spawn;
        map.SetTimer(road.MapStartDelay);

        Transform playerContainer = Shapes.Child(Shapes.Child(root, "Container"), "PlayerContainer").transform;
        PlayerControllerView spawner = Shapes.Child(root, "PlayerController").AddComponent<PlayerControllerView>();
        spawner.playerView = player;
        spawner.playerContainer = playerContainer;

        HudTemplate.Build(root, gamePlay);

        GameObject services = Shapes.Child(root, "Services");
        PopupsTemplate.Build(root);
        VipUnlockPopupTemplate.Build(root);
        FloatingTextTemplate.BuildHud(root);
        services.AddComponent<PetManager>();
        services.AddComponent<PetCameraController>();
        services.AddComponent<WheelController>();
        services.AddComponent<BoosterController>();
        services.AddComponent<SecretController>();
        services.AddComponent<VipTrainingManager>();
        WheelPanelTemplate.Build(root);
        UpgradePanelTemplate.Build(root);
        EggGateTemplate.Build(root);
        SecretChestTemplate.Build(root);
        AdsBreakTemplate.Build(root, services);
        TutorialTemplate.Build(root, services);

        gamePlay.AddSubView(nameof(GamePlayController.CameraController), cameraView);
        gamePlay.AddSubView(nameof(GamePlayController.PlayerController), spawner);
        gamePlay.AddSubView(nameof(GamePlayController.MapController), map);
        return gamePlay;
    }

    private static void BuildCourse(GameObject root, Vector3 size, float wallHeight)
    {
        GameObject course = Shapes.Child(root, "Course");
        Solid(course, "Ground", new Vector3(0, -size.y / 2f, size.z / 2f - 10f), size, Ground).tag = "Ground";
        Trigger(course, "GroundTrigger", "Ground", new Vector3(0, 0.2f, size.z / 2f - 10f), new Vector3(size.x, 0.4f, size.z));
        BuildPractice(course);
        float x = size.x / 2f + 0.5f;
        Vector3 wall = new(1, wallHeight, size.z);
        Solid(course, "WallLeft", new Vector3(-x, wallHeight / 2f, size.z / 2f - 10f), wall, Wall);
        Solid(course, "WallRight", new Vector3(x, wallHeight / 2f, size.z / 2f - 10f), wall, Wall);
        Solid(course, "WallBack", new Vector3(0, wallHeight / 2f, -10.5f), new Vector3(size.x + 2, wallHeight, 1), Wall);
    }

    /// <summary>A ledge for the late jump, a ramp, and a ladder up a block; every top carries a "Ground" trigger.</summary>
    private static void BuildPractice(GameObject course)
    {
        Solid(course, "Ledge", new Vector3(7, 0.75f, 15), new Vector3(4, 1.5f, 6), Wall);
        Trigger(course, "LedgeGround", "Ground", new Vector3(7, 1.7f, 15), new Vector3(4, 0.4f, 6));

        GameObject ramp = Solid(course, "Ramp", new Vector3(-7, 0.6f, 15), new Vector3(4, 0.3f, 8), Wall);
        ramp.transform.eulerAngles = new Vector3(-15, 0, 0);
        GameObject rampGround = Trigger(course, "RampGround", "Ground", Vector3.zero, new Vector3(4, 0.6f, 8));
        rampGround.transform.SetParent(ramp.transform, false);
        rampGround.transform.localScale = new Vector3(0.25f, 1f / 0.3f, 0.125f);

        Solid(course, "LadderBlock", new Vector3(0, 2, 32), new Vector3(4, 4, 3), Wall);
        Trigger(course, "Ladder", "Ladder", new Vector3(0, 2, 30.2f), new Vector3(2, 4, 0.6f));
        Trigger(course, "LadderBlockGround", "Ground", new Vector3(0, 4.2f, 32), new Vector3(4, 0.4f, 3));
    }

    private static GameObject Trigger(GameObject parent, string name, string tag, Vector3 position, Vector3 size)
    {
        GameObject volume = Shapes.Child(parent, name, position);
        volume.tag = tag;
        BoxCollider box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return volume;
    }

    private static GameObject Solid(GameObject parent, string name, Vector3 position, Vector3 scale, Color color)
    {
        GameObject part = Shapes.Part(parent, name, PrimitiveType.Cube, position, scale, color);
        part.AddComponent<BoxCollider>();
        return part;
    }
}
