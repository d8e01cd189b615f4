namespace Velocrant.Tests.Gameplay.Props;

public sealed class SceneBehaviourTests : GameplayTest
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_spin_turns_five_degrees_a_second_about_its_own_up_and_stops_while_time_stands()
    {
        var sign = new GameObject("Sign");
        sign.transform.eulerAngles = new Vector3(90, 0, 0);
        sign.AddComponent<CameraRotation>();
        Quaternion start = sign.transform.rotation;

        EngineLoop.RunFrames(120, Frame);
        Assert.Equal(10f, Quaternion.Angle(start, sign.transform.rotation), 1);
        Assert.True(Vector3.Distance(start * Vector3.up, sign.transform.up) < 1e-4f, "the spin keeps its own up axis");

        Time.timeScale = 0f;
        Quaternion held = sign.transform.rotation;
        EngineLoop.RunFrames(60, Frame);
        Assert.Equal(held, sign.transform.rotation);
    }

    [Fact]
    public void A_float_trails_its_constant_drift_by_halving_the_gap_each_frame_and_without_directions_stays_with_an_error()
    {
        var balloon = new GameObject("Balloon");
        Floating drift = balloon.AddComponent<Floating>();
        drift.PositionDirections = [new Vector3(0, 6, 0)];
        drift.enabled = false;
        drift.enabled = true;

        EngineLoop.RunFrames(1, Frame);
        Assert.Equal(0.05f, balloon.transform.position.y, 4);
        EngineLoop.RunFrames(1, Frame);
        Assert.Equal(0.125f, balloon.transform.position.y, 4);
        EngineLoop.RunFrames(58, Frame);
        Assert.Equal(6f - 0.1f, balloon.transform.position.y, 2);

        var stuck = new GameObject("Stuck") { transform = { position = new Vector3(1, 2, 3) } };
        stuck.AddComponent<Floating>();
        EngineLoop.RunFrames(30, Frame);
        Assert.Equal(new Vector3(1, 2, 3), stuck.transform.position);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("\"Stuck\""));
    }

    [Fact]
    public void A_facing_sign_turns_to_the_main_camera()
    {
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(5, 0, 0);
        var sign = new GameObject("Sign");
        sign.AddComponent<LookAtCam>();

        EngineLoop.RunFrames(2, Frame);
        Assert.True(Vector3.Distance(Vector3.right, sign.transform.forward) < 1e-4f, $"forward {sign.transform.forward}");
    }

    [Fact]
    public void The_destroyer_takes_its_registered_objects_with_it_at_once()
    {
        var holder = new GameObject("Holder");
        InstancedObjectsDestroyer destroyer = holder.AddComponent<InstancedObjectsDestroyer>();
        var spawned = new GameObject("Spawned");
        var material = new Material(Shader.Lit);
        destroyer.AddObject(spawned);
        destroyer.AddObject(material);
        new GameObject("Empty").AddComponent<InstancedObjectsDestroyer>();

        EngineObject.DestroyImmediate(holder);

        Assert.True(spawned == null);
        Assert.True(material == null);
        EngineObject.DestroyImmediate(GameObject.Find("Empty")!);
    }
}
