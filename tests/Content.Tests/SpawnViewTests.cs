namespace Velocrant.Content.Tests;

/// <summary>
/// What a player sees at the spawn, wide and portrait: no HUD element covers the player or an egg gate's price sign, no
/// sign covers another, and the checkpoint list's button meets no other HUD element.
/// </summary>
public sealed class SpawnViewTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        Screen.SetResolution(Screen.DefaultWidth, Screen.DefaultHeight, false);
        _stage.Dispose();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(405, 720)]
    [InlineData(420, 860)]
    public void At_the_spawn_the_player_and_every_egg_gates_sign_are_in_clear_view(int width, int height)
    {
        Screen.SetResolution(width, height, false);
        Prefs.SetInt("FirstTimePlay", 1);
        _stage.Start();
        SpeedRunStage.Frames(90);
        // The HUD rises over the banner's strip once the banner shows.
        for (int i = 0; i < 120 && AdOverlay.BottomStripHeight() == 0f; i++) SpeedRunStage.Frames(1);
        Assert.True(AdOverlay.BottomStripHeight() > 0f, "the stage shows its banner");
        SpeedRunStage.Frames(2);
        Camera camera = Camera.main!;
        Transform hud = _stage.Find("HUD");
        Assert.True(hud.Find("CheckpointButton")!.gameObject.activeInHierarchy, "the checkpoint gate round the spawn offers the list");
        List<(string Name, Vector3 Point)> needed = [];
        List<(string Name, Rect Box)> signs = [];
        foreach (EggGate gate in EngineObject.FindObjectsOfType<EggGate>())
        {
            needed.Add(($"{gate.name}'s sign", gate.txtCost!.transform.position));
            if (camera.WorldToScreenPoint(gate.txtCost.transform.position).z > 0f) signs.Add((gate.name, ScreenBox(camera, gate.txtCost.rectTransform)));
        }

        Rect player = PlayerBox(camera, _stage.View);
        Transform pill = hud.Find("CheckpointButton")!;
        Rect pillBox = RectOf((RectTransform)pill);

        List<string> faults = [];
        foreach (Graphic graphic in hud.GetComponentsInChildren<Graphic>().Where(g => g.color.a > 0.05f && g is not ParticleImage))
        {
            Rect box = RectOf(graphic.rectTransform);
            if (!graphic.transform.IsChildOf(pill) && box.Overlaps(pillBox)) faults.Add($"{graphic.name} {box} meets the checkpoint button {pillBox}");
            // The sticks' rings are faint outlines with the stage showing through.
            if (graphic.GetComponentInParent<OnScreenJoystick>() != null) continue;
            if (box.Overlaps(player)) faults.Add($"{graphic.name} {box} covers the player {player}");
            foreach ((string name, Vector3 point) in needed)
            {
                Vector3 screen = camera.WorldToScreenPoint(point);
                if (screen.z > 0f && box.Contains(new Vector2(screen.x, screen.y))) faults.Add($"{graphic.name} {box} covers {name} at {screen}");
            }
        }
        for (int i = 0; i < signs.Count; i++)
            for (int j = i + 1; j < signs.Count; j++)
                if (signs[i].Box.Overlaps(signs[j].Box)) faults.Add($"{signs[i].Name}'s sign {signs[i].Box} overlaps {signs[j].Name}'s {signs[j].Box}");
        Assert.True(faults.Count == 0, $"{width}x{height}:\n" + string.Join("\n", faults));
    }

    /// <summary>The player's character capsule as it stands on the screen.</summary>
    private static Rect PlayerBox(Camera camera, PlayerView player)
    {
        Bounds bounds = player.GetComponentInChildren<CharacterController>()!.bounds;
        Vector3[] screen = [.. Corners(bounds).Select(camera.WorldToScreenPoint)];
        return Rect.MinMaxRect(screen.Min(c => c.x), screen.Min(c => c.y), screen.Max(c => c.x), screen.Max(c => c.y));
    }

    private static IEnumerable<Vector3> Corners(Bounds b)
    {
        foreach (float x in new[] { b.min.x, b.max.x })
            foreach (float y in new[] { b.min.y, b.max.y })
                foreach (float z in new[] { b.min.z, b.max.z })
                    yield return new Vector3(x, y, z);
    }

    private static Rect RectOf(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners.Min(c => c.x), corners.Min(c => c.y), corners.Max(c => c.x), corners.Max(c => c.y));
    }

    private static Rect ScreenBox(Camera camera, RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        Vector3[] screen = [.. corners.Select(camera.WorldToScreenPoint)];
        return Rect.MinMaxRect(screen.Min(c => c.x), screen.Min(c => c.y), screen.Max(c => c.x), screen.Max(c => c.y));
    }
}
