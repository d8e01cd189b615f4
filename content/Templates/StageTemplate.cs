using _Velocrant.Scripts;
using _Velocrant.Scripts.Map;
using _Velocrant.Scripts.Train;
using _Velocrant.Scripts.UI;
using _Velocrant.Scripts.UI.Wheel;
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
        Vector3 spawnPosition = StartRoadTable.ToVector(road.SpawnPoint);
        Transform spawn = Shapes.Child(root, "SpawnPoint", spawnPosition).transform;

        GameObject camera = Shapes.Child(root, "Camera", spawnPosition + StartRoadTable.ToVector(road.CameraOffset));
        camera.tag = "MainCamera";
        Camera view = camera.AddComponent<Camera>();
        view.fieldOfView = 55f;
        view.backgroundColor = new Color(0.55f, 0.78f, 0.95f);
        view.clearFlags = CameraClearFlags.SolidColor;
        camera.transform.LookAt(spawnPosition + new Vector3(0, 1.5f, 6f));

        MapControllerView map = Shapes.Child(root, "Map").AddComponent<MapControllerView>();
        map.PlayerSpawnPoint = spawn;
        map.SetTimer(road.MapStartDelay);

        Transform playerContainer = Shapes.Child(Shapes.Child(root, "Container"), "PlayerContainer").transform;
        PlayerControllerView spawner = Shapes.Child(root, "PlayerController").AddComponent<PlayerControllerView>();
        spawner.playerView = player;
        spawner.playerContainer = playerContainer;

        Canvas hud = Ui.Canvas(root, "HUD");
        hud.gameObject.AddComponent<UIControllerView>();
        FloatingJoystick move = Joystick(hud, "MoveJoystick", new Vector2(0.2f, 0.25f));
        FloatingJoystick look = Joystick(hud, "CameraJoystick", new Vector2(0.8f, 0.25f));
        gamePlay.SetJoysticks(move, look);

        GameObject services = Shapes.Child(root, "Services");
        services.AddComponent<PopupManager>();
        services.AddComponent<PetManager>();
        services.AddComponent<PetCameraController>();
        services.AddComponent<WheelController>();
        services.AddComponent<ParticleImageControl>();
        services.AddComponent<BoosterController>();
        services.AddComponent<SecretController>();
        services.AddComponent<VipTrainingManager>();
        services.AddComponent<TutorialTraining>();

        gamePlay.AddSubView(nameof(GamePlayController.PlayerController), spawner);
        gamePlay.AddSubView(nameof(GamePlayController.MapController), map);
        return gamePlay;
    }

    private static void BuildCourse(GameObject root, Vector3 size, float wallHeight)
    {
        GameObject course = Shapes.Child(root, "Course");
        Solid(course, "Ground", new Vector3(0, -size.y / 2f, size.z / 2f - 10f), size, Ground).tag = "Ground";
        float x = size.x / 2f + 0.5f;
        Vector3 wall = new(1, wallHeight, size.z);
        Solid(course, "WallLeft", new Vector3(-x, wallHeight / 2f, size.z / 2f - 10f), wall, Wall);
        Solid(course, "WallRight", new Vector3(x, wallHeight / 2f, size.z / 2f - 10f), wall, Wall);
        Solid(course, "WallBack", new Vector3(0, wallHeight / 2f, -10.5f), new Vector3(size.x + 2, wallHeight, 1), Wall);
    }

    private static GameObject Solid(GameObject parent, string name, Vector3 position, Vector3 scale, Color color)
    {
        GameObject part = Shapes.Part(parent, name, PrimitiveType.Cube, position, scale, color);
        part.AddComponent<BoxCollider>();
        return part;
    }

    private static FloatingJoystick Joystick(Canvas canvas, string name, Vector2 anchor)
    {
        RectTransform area = Ui.Rect(canvas, name, anchor, Vector2.zero, new Vector2(360, 360));
        area.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0.01f);
        Image background = Ui.Image(area, "Background", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(180, 180), new Color(0, 0, 0, 0.25f));
        Image handle = Ui.Image(background, "Handle", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(80, 80), new Color(1, 1, 1, 0.6f));
        FloatingJoystick joystick = area.gameObject.AddComponent<FloatingJoystick>();
        joystick.Background = (RectTransform)background.transform;
        joystick.Handle = (RectTransform)handle.transform;
        return joystick;
    }
}
