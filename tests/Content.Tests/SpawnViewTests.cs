namespace Velocrant.Content.Tests;

/// <summary>What a player sees at the spawn: the HUD covers neither the character nor, in a wide window, the egg gates' price signs.</summary>
public sealed class SpawnViewTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        Screen.SetResolution(Screen.DefaultWidth, Screen.DefaultHeight, false);
        _stage.Dispose();
    }

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(405, 720, false)]
    public void At_the_spawn_no_hud_element_lies_over_the_player_or_an_egg_gates_sign(int width, int height, bool signs)
    {
        Screen.SetResolution(width, height, false);
        Prefs.SetInt("FirstTimePlay", 1);
        _stage.Start();
        SpeedRunStage.Frames(90);
        Camera camera = Camera.main!;
        Transform hud = _stage.Find("HUD");
        Assert.True(hud.Find("CheckpointButton")!.gameObject.activeInHierarchy, "the checkpoint gate round the spawn offers the list");
        Vector3 feet = _stage.View.transform.position;
        Rect player = ScreenBox(camera, feet + new Vector3(-0.4f, 0, 0), feet + new Vector3(0.4f, 2f, 0));
        List<string> faults = [];
        foreach (Graphic graphic in hud.GetComponentsInChildren<Graphic>().Where(g => g.color.a > 0.05f && g is not ParticleImage && g.GetComponentInParent<OnScreenJoystick>() == null))
        {
            Rect box = RectOf(graphic.rectTransform);
            if (box.Overlaps(player)) faults.Add($"{graphic.name} {box} covers the player {player}");
            foreach (EggGate gate in signs ? EngineObject.FindObjectsOfType<EggGate>() : [])
            {
                Vector3 sign = camera.WorldToScreenPoint(gate.txtCost!.transform.position);
                if (sign.z > 0f && box.Contains(new Vector2(sign.x, sign.y))) faults.Add($"{graphic.name} {box} covers {gate.name}'s sign at {sign}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static Rect ScreenBox(Camera camera, Vector3 low, Vector3 high)
    {
        Vector3 a = camera.WorldToScreenPoint(low), b = camera.WorldToScreenPoint(high);
        return Rect.MinMaxRect(Mathf.Min(a.x, b.x), Mathf.Min(a.y, b.y), Mathf.Max(a.x, b.x), Mathf.Max(a.y, b.y));
    }

    private static Rect RectOf(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners.Min(c => c.x), corners.Min(c => c.y), corners.Max(c => c.x), corners.Max(c => c.y));
    }
}
