using _Velocrant.Scripts;
using _Velocrant.Scripts.Camera;
using _Velocrant.Scripts.Map;
using _Velocrant.Scripts.Train;
using _Velocrant.Scripts.UI.Wheel;
using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Stages;

/// <summary>
/// What every stage shares around its course: the spawn point, the camera with its follow rig, the map,
/// "Container/PlayerContainer", the HUD with its joysticks, the popups, the services, the walkable area of the stage's
/// agents, and the locator serving them
/// under the same root. The spawn, the camera's offset and sky and the map's start delay come from the stage's table.
/// </summary>
public static class StageShell
{
    public static GamePlayView? Build(IStageCourse course, StageTable table, GameAssets assets)
    {
        GamePlayView? built = null;
        GameObject.CreateTemplate(course.Stage + "Stage", root => built = Fill(root, course, table, assets));
        if (built == null) Debug.LogError($"The stage {course.Stage} could not be built");
        return built;
    }

    private static GamePlayView Fill(GameObject root, IStageCourse course, StageTable table, GameAssets assets)
    {
        GamePlayView gamePlay = root.AddComponent<GamePlayView>();
        root.AddComponent<ViewController>();
        // Baked from the course's solids the first time an agent asks; a stage without agents never bakes it.
        root.AddComponent<NavArea>();
        course.Build(root, table, assets);

        Vector3 spawnPosition = StagePieces.Vector(table.Spawn);
        Transform spawn = Shapes.Child(root, "SpawnPoint", spawnPosition).transform;
        CameraControllerView cameraView = BuildCamera(root, spawnPosition, table);

        MapControllerView map = Shapes.Child(root, "Map").AddComponent<MapControllerView>();
        map.PlayerSpawnPoint = spawn;
        map.SetTimer(table.MapStartDelay);

        Transform playerContainer = Shapes.Child(Shapes.Child(root, "Container"), "PlayerContainer").transform;
        PlayerControllerView spawner = Shapes.Child(root, "PlayerController").AddComponent<PlayerControllerView>();
        spawner.playerView = course.Player(assets);
        spawner.playerContainer = playerContainer;

        HudTemplate.Build(root, gamePlay);

        GameObject services = Shapes.Child(root, "Services");
        PopupManager popups = PopupsTemplate.Build(root);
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
        EggGateTemplate.BuildPets(root, assets.Pets);
        SecretChestTemplate.BuildPopup(root);
        AdsBreakTemplate.Build(root, services);
        if (course.HasTutorials) TutorialTemplate.Build(root, services, table.Tutorial);
        PopupsTemplate.KeepMessagesOnTop(popups);

        gamePlay.AddSubView(nameof(GamePlayController.CameraController), cameraView);
        gamePlay.AddSubView(nameof(GamePlayController.PlayerController), spawner);
        gamePlay.AddSubView(nameof(GamePlayController.MapController), map);
        return gamePlay;
    }

    private static CameraControllerView BuildCamera(GameObject root, Vector3 spawnPosition, StageTable table)
    {
        GameObject camera = Shapes.Child(root, "Camera", spawnPosition + StagePieces.Vector(table.CameraOffset));
        camera.tag = "MainCamera";
        Camera view = camera.AddComponent<Camera>();
        view.fieldOfView = 55f;
        view.backgroundColor = Shapes.Hex(table.Light.Sky);
        view.clearFlags = CameraClearFlags.SolidColor;
        camera.transform.LookAt(spawnPosition + new Vector3(0, 1.5f, 6f));
        FollowCameraRig rig = camera.AddComponent<FollowCameraRig>();
        // Aimed at the chest, the view stays level enough that the signs ahead show below the HUD's top track.
        rig.LookAtHeight = 1.2f;
        // Pulled in front of a solid only when it hides the head, so a low ramp behind does not push it into the back.
        rig.CollisionPivotHeight = 1.8f;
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
        return cameraView;
    }
}
