namespace Velocrant.TestSupport;

/// <summary>
/// A keyboard-only new player on the Brainrot course, who waits where a careful player waits, short of each hazard
/// until it has just opened: the clapping blocks parting, the doll and the balls gone back to their ports, the bird
/// past, the figure up, each saw blade rising over head height. W runs forward (the camera looks along +z), A and D
/// keep to the lane (W waits while the player is far off it, except in the fan's wind), Space hops the curb. Every
/// spot comes from the built pieces, so the run follows the stage's table. Frames come from the caller, so the same
/// run plays headless and in a window.
/// </summary>
public sealed class BrainrotKeyboardRun(PlayerView player, Func<string, Transform> find, Action<int> frames)
{
    /// <summary>A piece gone back to its port counts as just gone for this many frames: most of its time away still lies ahead.</summary>
    private const int JustGoneFrames = 20;

    /// <summary>Longer than a hop takes, so a tap is never repeated in the air.</summary>
    private const int RetapFrames = 75;

    /// <summary>How far short of a hazard's reach the player stops, and how deep the stopping band is.</summary>
    private const float Short = 0.2f;
    private const float Band = 0.3f;

    private readonly CharacterController _body = player.GetComponent<CharacterController>()!;
    private int _frame;

    /// <summary>Where the player was every 50 frames.</summary>
    private readonly List<string> _trail = [];

    /// <summary>Plays to the finish wall; false, saying where, when the player dies or runs out of frames.</summary>
    public bool Run(int mostFrames, out string where)
    {
        float finish = find("FinishWall").position.z;
        Gate bird = Bird(), hopper = Hopper();
        List<Gate> gates = [Clapper(), Doll(), bird, hopper, Saw("SawNear"), Saw("SawFar"), Balls()];
        Bounds curb = Bounds("BallCurb");
        Bounds wind = Bounds("FanCrosswind");
        float hopperX = find("HopperRight").position.x;
        Gate? crossing = null;
        int lastTap = int.MinValue / 2;
        for (; _frame < mostFrames && player.transform.position.z < finish; _frame++)
        {
            Vector3 at = player.transform.position;
            foreach (Gate gate in gates) gate.Sample(at);
            if (crossing != null && at.z > crossing.Pass) crossing = null;
            bool go = true;
            Gate? waiting = crossing == null ? gates.FirstOrDefault(g => at.z > g.Stop - Band && at.z < g.Stop) : null;
            if (waiting != null)
            {
                if (waiting.IsOpen) crossing = waiting;
                else go = false;
            }
            float lane = at.z > bird.Pass && at.z < hopper.Pass ? hopperX : 0f;
            bool inWind = at.z > wind.min.z - Radius && at.z < wind.max.z + Radius;
            go &= inWind || Mathf.Abs(at.x - lane) < 1f;
            // Once, and again after a while when the player is still not up: a second tap in the air jumps again.
            bool jump = go && at.y < curb.max.y && at.z > curb.min.z - Radius - 0.3f && at.z < curb.max.z && _frame - lastTap > RetapFrames;
            if (jump) lastTap = _frame;
            Steer(go, jump, at, lane);
            frames(1);
            if (_frame % 50 == 0) _trail.Add($"{_frame}: {at}");
            if (player.Data.Died.IsDead)
            {
                where = $"died at {player.transform.position}\n{string.Join("\n", _trail.TakeLast(30))}";
                SimulatedInput.Clear();
                return false;
            }
        }
        SimulatedInput.Clear();
        where = $"at {player.transform.position} after {_frame} frames\n{string.Join("\n", _trail.TakeLast(30))}";
        return player.transform.position.z >= finish;
    }

    private float Radius => _body.radius;

    private Bounds Bounds(string name) => find(name).GetComponent<BoxCollider>()!.bounds;

    /// <summary>Waits a step short of the blocks until they start to part.</summary>
    private Gate Clapper()
    {
        GaramatuntungObstacle clap = find("Clapper").GetComponent<GaramatuntungObstacle>()!;
        Transform block = clap._obstacle1!.transform, target = clap.Targetpoint!.transform;
        float half = block.GetComponent<BoxCollider>()!.size.z / 2f, last = 0f;
        return new Gate("Clapper", block.position.z - half - Radius - 1f, block.position.z + half + Radius, _ =>
        {
            float apart = Mathf.Abs(block.localPosition.x - target.localPosition.x);
            bool parting = apart > last && apart < 0.5f;
            last = apart;
            return parting;
        });
    }

    /// <summary>A doll rolls on a little past its ramp's foot before it goes back: waited for well short of the foot.</summary>
    private Gate Doll() => Port("Doll", Bounds("DollRamp").min.z - 4.5f, "DollPort");

    /// <summary>The balls stop at the curb: waited for just short of it.</summary>
    private Gate Balls() => Port("Balls", Bounds("BallCurb").min.z - Radius - Short, "BallPortLeft", "BallPortMiddle", "BallPortRight");

    /// <summary>Waits at <paramref name="stop"/> until every port's piece has just gone back, then climbs past the ports.</summary>
    private Gate Port(string name, float stop, params string[] portNames)
    {
        PortBoneca[] ports = [.. portNames.Select(n => find(n).GetComponent<PortBoneca>()!)];
        float past = ports.Max(p => p.transform.position.z) + ports.Max(p => p.boneca!.GetComponentsInChildren<SphereCollider>(true).Max(c => c.radius)) + Radius;
        int lastOn = int.MinValue / 2;
        return new Gate(name, stop, past, _ =>
        {
            if (ports.Any(p => p.boneca!.activeSelf)) lastOn = _frame;
            return _frame - lastOn is > 0 and < JustGoneFrames;
        });
    }

    /// <summary>Waits short of the bird's line until it has just flown past the player.</summary>
    private Gate Bird()
    {
        Transform bird = find("BirdFlight").Find("Bird")!;
        float reach = bird.GetComponent<SphereCollider>()!.radius + Radius, lastX = bird.position.x;
        return new Gate("Bird", bird.position.z - reach - Short, bird.position.z + reach + Short, at =>
        {
            bool past = lastX <= at.x + 1f && bird.position.x > at.x + 1f;
            lastX = bird.position.x;
            return past;
        });
    }

    /// <summary>Waits short of the figure's gap until it has just hopped up out of the way.</summary>
    private Gate Hopper()
    {
        LarilaJump hop = find("HopperRight").GetComponent<LarilaJump>()!;
        float reach = hop.GetComponent<CapsuleCollider>()!.radius + Radius, top = hop.yPos - 0.05f, lastY = hop.transform.localPosition.y;
        float z = hop.transform.position.z;
        return new Gate("Hopper", z - reach - Short, z + reach + Short, _ =>
        {
            float y = hop.transform.localPosition.y;
            bool up = lastY < top && y >= top;
            lastY = y;
            return up;
        });
    }

    /// <summary>Waits short of the blade's reach until it has just risen clear of the player's head.</summary>
    private Gate Saw(string name)
    {
        Transform blade = find(name).Find("Blade")!;
        float bladeRadius = blade.GetComponent<SphereCollider>()!.radius, reach = bladeRadius + Radius;
        float clear = _body.height + bladeRadius + 0.1f, lastY = blade.position.y;
        return new Gate(name, blade.position.z - reach - Short, blade.position.z + reach + Short, _ =>
        {
            float y = blade.position.y;
            bool risen = lastY <= clear && y > clear && y > lastY;
            lastY = y;
            return risen;
        });
    }

    private static void Steer(bool go, bool jump, Vector3 at, float laneX)
    {
        SimulatedInput.SetKey(KeyCode.W, go);
        SimulatedInput.SetKey(KeyCode.Space, jump);
        SimulatedInput.SetKey(KeyCode.D, at.x < laneX - 0.15f);
        SimulatedInput.SetKey(KeyCode.A, at.x > laneX + 0.15f);
    }

    /// <summary>A hazard across the lane: stop short of <see cref="Stop"/> until the hazard opens, then cross until past <see cref="Pass"/>.</summary>
    private sealed class Gate(string name, float stop, float pass, Func<Vector3, bool> sample)
    {
        public string Name => name;

        public float Stop => stop;

        public float Pass => pass;

        public bool IsOpen { get; private set; }

        /// <summary>Every frame, so a hazard's change is seen while the player is still on the way.</summary>
        public void Sample(Vector3 at) => IsOpen = sample(at);
    }
}
