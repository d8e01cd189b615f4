namespace Velocrant.Content.Tests;

/// <summary>What a player sees at the spawn: no HUD element covers the egg gates' price signs.</summary>
public sealed class SpawnViewTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void At_the_spawn_no_hud_element_lies_over_an_egg_gates_sign()
    {
        Prefs.SetInt("FirstTimePlay", 1);
        _stage.Start();
        SpeedRunStage.Frames(90);
        Camera camera = Camera.main!;
        Transform hud = _stage.Find("HUD");
        Assert.True(hud.Find("CheckpointButton")!.gameObject.activeInHierarchy, "the checkpoint gate round the spawn offers the list");
        List<string> faults = [];
        foreach (Graphic graphic in hud.GetComponentsInChildren<Graphic>().Where(g => g.color.a > 0.05f && g is not ParticleImage && g.GetComponentInParent<OnScreenJoystick>() == null))
        {
            Rect box = RectOf(graphic.rectTransform);
            foreach (EggGate gate in EngineObject.FindObjectsOfType<EggGate>())
            {
                Vector3 sign = camera.WorldToScreenPoint(gate.txtCost!.transform.position);
                if (sign.z > 0f && box.Contains(new Vector2(sign.x, sign.y))) faults.Add($"{graphic.name} {box} covers {gate.name}'s sign at {sign}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static Rect RectOf(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners.Min(c => c.x), corners.Min(c => c.y), corners.Max(c => c.x), corners.Max(c => c.y));
    }
}
