namespace Velocrant.TestSupport;

/// <summary>
/// A keyboard-only new player on the VavuvOdoz course, who waits where a careful player waits: still on red, a
/// hurdle jumped only on a long green, the rope hopped as it comes round, and each timed hazard waited for until it
/// has just gone out. W runs forward (the camera looks along +z), A and D keep to the lane, Space is tapped. Frames
/// come from the caller, so the same run plays headless and in a window.
/// </summary>
public sealed class VavuvOdozKeyboardRun(PlayerView player, Func<string, Transform> find, Action<int> frames)
{
    private const float Radius = 0.4f;

    /// <summary>A gone-out hazard counts as just out for this many frames: most of its off time still lies ahead.</summary>
    private const int JustOutFrames = 20;

    private static readonly float[] Hurdles = [22f, 33f];

    private readonly Dictionary<GameObject, int> _lastOn = [];
    private int _frame;

    /// <summary>Where the player was every 50 frames.</summary>
    public List<string> Trail { get; } = [];

    /// <summary>Plays to <paramref name="finishZ"/>; false, saying where, when the player dies or runs out of frames.</summary>
    public bool Run(float finishZ, int mostFrames, out string where)
    {
        RedlightGreenLightController game = find("Doll").GetComponent<RedlightGreenLightController>()!;
        Transform rope = find("Rope");
        List<Gate> gates = [.. Gates()];
        Gate? crossing = null;
        bool tapped = false;
        for (; _frame < mostFrames && player.transform.position.z <= finishZ; _frame++)
        {
            Vector3 at = player.transform.position;
            foreach (GameObject trap in _lastOn.Keys.ToList())
                if (trap.activeSelf) _lastOn[trap] = _frame;

            bool longGreen = game.currentColor == LightColorState.Green && game.timeCurrent > 1.6f;
            bool go = !game.isStart || (game.currentColor == LightColorState.Green && game.timeCurrent > 0.3f);
            bool hurdle = game.isStart && Hurdles.Any(z => at.z > z - 1.6f && at.z < z + 0.8f);
            if (hurdle && !longGreen) go = false;
            bool jump = hurdle && go && Hurdles.Any(z => at.z > z - 0.75f - Radius && at.z < z);

            if (crossing != null && at.z > crossing.Pass) crossing = null;
            Gate? waiting = crossing == null ? gates.FirstOrDefault(g => at.z > g.Stop - 0.6f && at.z < g.Stop) : null;
            if (waiting != null)
            {
                if (waiting.Open()) crossing = waiting;
                else go = false;
            }
            Vector3 r = rope.position;
            jump |= r.y < 1.2f && Mathf.Abs(r.z - at.z) < 1.1f && at.z > 52f && at.z < 62f;

            Steer(go, jump && !tapped, at, LaneX(at.z));
            tapped = jump;
            frames(1);
            if (_frame % 50 == 0) Trail.Add($"{_frame}: {at} {game.currentColor}");
            if (player.Data.Died.IsDead)
            {
                where = $"died at {player.transform.position}\n{string.Join("\n", Trail.TakeLast(30))}";
                SimulatedInput.Clear();
                return false;
            }
        }
        SimulatedInput.Clear();
        where = $"at {player.transform.position} after {_frame} frames\n{string.Join("\n", Trail.TakeLast(30))}";
        return player.transform.position.z > finishZ;
    }

    /// <summary>Where each hazard across the course is waited for: just short of touching it, until it has just gone out.</summary>
    private IEnumerable<Gate> Gates()
    {
        foreach (string[] traps in new[]
        {
            new[] { "ElectricPlate" }, ["Pillar3Fire"], ["FlamethrowerLeftFlame", "FlamethrowerRightFlame"],
            ["Laser1"], ["Laser2"], ["Laser3"], ["Laser4"],
        })
        {
            yield return GateAt(find(traps[0]), [.. traps.Select(t => find(t).gameObject)]);
        }
        // Down the left half of the axes: the left axe of each row.
        for (int row = 0; row < 7; row++)
        {
            Transform axe = find("Axe" + (2 * row + 1)).Find("Axe")!;
            yield return GateAt(axe, [axe.gameObject]);
        }
        // The police finale's lasers, down the middle lane clear of the guns' fire and the officers' reach.
        foreach (string laser in new[] { "PoliceLaser1", "PoliceLaser2", "PoliceLaser3", "PoliceLaser4" })
        {
            Transform barrier = find(laser);
            yield return GateAt(barrier, [barrier.gameObject]);
        }
    }

    private Gate GateAt(Transform trap, GameObject[] watched)
    {
        foreach (GameObject w in watched) _lastOn[w] = int.MinValue / 2;
        float half = trap.GetComponent<BoxCollider>()!.size.z / 2f;
        return new Gate(trap.position.z - half - Radius - 0.1f, trap.position.z + half + Radius, () => watched.All(w => !w.activeSelf && _frame - _lastOn[w] < JustOutFrames));
    }

    /// <summary>Down the middle, beside the middle fire pillar's post, and down the left half through the axes.</summary>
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
