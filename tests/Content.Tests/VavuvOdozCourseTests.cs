using _Velocrant.Scripts;

namespace Velocrant.Content.Tests;

/// <summary>
/// The VavuvOdoz stage played from its tile to the finish by a new player on the keyboard, who waits where a careful
/// player waits: still on red, before a hazard until it has just gone out, and jumps the hurdles on a long green and
/// the rope as it comes round.
/// </summary>
public sealed class VavuvOdozCourseTests : IDisposable
{
    private const float PlayerRadius = 0.4f;

    private readonly SpeedRunStage _stage = new();
    private readonly List<string> _trail = [];
    private readonly Dictionary<GameObject, int> _lastOn = [];
    private int _frame;

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    [Fact]
    public void A_new_player_crosses_every_minigame_on_the_keyboard_and_reaches_the_finish_without_dying()
    {
        _stage.Start(ModeType.VavuvOdoz);
        Tutorialpanel tutorial = _stage.Locator.popupManager!.tutorialPanel!;
        if (tutorial.IsVisible()) tutorial.btnOK!.onClick.Invoke();
        SpeedRunStage.Frames(30);

        RedlightGreenLightController game = _stage.Find("Doll").GetComponent<RedlightGreenLightController>()!;
        Transform rope = _stage.Find("Rope");
        List<Gate> gates = [.. Hazards()];
        float finish = _stage.Find("Checkpoint8").position.z;
        Gate? crossing = null;
        bool jumped = false;
        for (; _frame < 60 * 600; _frame++)
        {
            Vector3 at = _stage.View.transform.position;
            if (at.z > finish) break;
            NoteTraps();
            bool green = game.currentColor == LightColorState.Green;
            bool go = !game.isStart || (green && game.timeCurrent > 0.3f);
            bool jump = false;
            if (game.isStart && HurdleAhead(at) && !(green && game.timeCurrent > 1.6f)) go = false;
            if (game.isStart && HurdleAhead(at) && go) jump = At(at, 0.55f);

            if (crossing != null && at.z > crossing.Pass) crossing = null;
            Gate? waiting = crossing == null ? gates.FirstOrDefault(g => at.z > g.Stop - 0.6f && at.z < g.Stop) : null;
            if (waiting != null)
            {
                if (waiting.Open()) crossing = waiting;
                else go = false;
            }
            // The rope comes round low enough to hop: jump as it nears the feet.
            Vector3 r = rope.position;
            if (r.y < 1.2f && Mathf.Abs(r.z - at.z) < 1.1f && at.z > 52f && at.z < 62f) jump = true;

            // A jump is a tap: a held key jumps again in the air.
            Steer(go, jump && !jumped, at, LaneX(at.z));
            jumped = jump;
            SpeedRunStage.Frames(1);
            if (_frame % 50 == 0) _trail.Add($"{_frame}: {at} {game.currentColor}");
            Assert.False(_stage.Player.Died.IsDead, "the player died at " + at + "\n" + string.Join("\n", _trail.TakeLast(40)));
        }
        Assert.True(_stage.View.transform.position.z > finish, "the player never reached the finish\n" + string.Join("\n", _trail.TakeLast(40)));
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    /// <summary>Where a hazard across the course is waited for: just short of touching it, until it has just gone out.</summary>
    private IEnumerable<Gate> Hazards()
    {
        Gate GateOn(string name, params string[] traps)
        {
            Transform trap = _stage.Find(name);
            BoxCollider box = trap.GetComponent<BoxCollider>()!;
            float near = trap.position.z - box.size.z / 2f, far = trap.position.z + box.size.z / 2f;
            GameObject[] watched = [.. traps.Select(t => _stage.Find(t).gameObject)];
            foreach (GameObject w in watched) _lastOn[w] = -1000;
            return new Gate(near - PlayerRadius - 0.1f, far + PlayerRadius, () => watched.All(JustOff));
        }
        yield return GateOn("ElectricPlate", "ElectricPlate");
        yield return GateOn("Pillar3Fire", "Pillar3Fire");
        yield return GateOn("FlamethrowerLeftFlame", "FlamethrowerLeftFlame", "FlamethrowerRightFlame");
        foreach (string laser in new[] { "Laser1", "Laser2", "Laser3", "Laser4" }) yield return GateOn(laser, laser);
        for (int row = 0; row < 7; row++)
        {
            // The lane runs down the left half: the left axe of each row.
            Transform axe = _stage.Find("Axe" + (2 * row + 1)).Find("Axe")!;
            Transform holder = axe.parent!;
            _lastOn[axe.gameObject] = -1000;
            yield return new Gate(holder.position.z - 0.25f - PlayerRadius - 0.1f, holder.position.z + 0.25f + PlayerRadius, () => JustOff(axe.gameObject));
        }
    }

    private void NoteTraps()
    {
        foreach (GameObject trap in _lastOn.Keys.ToList())
            if (trap.activeSelf) _lastOn[trap] = _frame;
    }

    /// <summary>Off now, and on within the last third of a second: the whole of its off time lies ahead.</summary>
    private bool JustOff(GameObject trap) => !trap.activeSelf && _frame - _lastOn[trap] < 20;

    private static readonly float[] Hurdles = [22f, 33f];

    private static bool HurdleAhead(Vector3 at) => Hurdles.Any(z => at.z > z - 1.6f && at.z < z + 0.8f);

    private static bool At(Vector3 at, float before) => Hurdles.Any(z => at.z > z - 0.2f - PlayerRadius - before && at.z < z);

    /// <summary>Down the middle, beside the fire pillar in the middle, and down the left half through the axes.</summary>
    private static float LaneX(float z) => z switch
    {
        > 110f and < 118f => 1.2f,
        > 150f and < 176f => -5f,
        _ => 0f,
    };

    private static void Steer(bool go, bool jump, Vector3 at, float laneX)
    {
        SimulatedInput.SetKey(KeyCode.W, go);
        SimulatedInput.SetKey(KeyCode.Space, jump);
        SimulatedInput.SetKey(KeyCode.D, go && at.x < laneX - 0.15f);
        SimulatedInput.SetKey(KeyCode.A, go && at.x > laneX + 0.15f);
    }

    private sealed record Gate(float Stop, float Pass, Func<bool> Open);
}
