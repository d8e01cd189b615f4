namespace Velocrant.TestSupport;

/// <summary>
/// A keyboard-only player on the SpeedRun course: W/A/S/D or the arrows toward each point of the route (the camera
/// looks along +z, so W runs forward), Space at a hurdle, and W alone up the ladders. Frames come from the caller, so
/// the same run plays headless and in a window.
/// </summary>
public sealed class KeyboardCourseRun(PlayerView player, Action<int> frames, bool arrows)
{
    private const float Reached = 0.35f;
    private const float Steer = 0.2f;

    /// <summary>The route through every section: up the ladder block, over the hurdles through the trap row's gap, over the bridge between the teleport traps, up the last ladder, down to the finish.</summary>
    public static readonly (float X, float Z, float JumpAtZ)[] SpeedRunRoute =
    [
        (0f, 18f, float.NaN), (0f, 31.6f, float.NaN), (0f, 38.5f, float.NaN), (1f, 44.6f, 42.8f), (1f, 46f, float.NaN),
        (9.25f, 49.5f, 46.1f), (9.25f, 56.5f, float.NaN), (3f, 58.5f, float.NaN), (3f, 64.2f, float.NaN), (3f, 67.5f, float.NaN),
    ];

    private KeyCode Up => arrows ? KeyCode.UpArrow : KeyCode.W;

    private KeyCode Down => arrows ? KeyCode.DownArrow : KeyCode.S;

    private KeyCode Left => arrows ? KeyCode.LeftArrow : KeyCode.A;

    private KeyCode Right => arrows ? KeyCode.RightArrow : KeyCode.D;

    /// <summary>The points of the route reached by way of a ladder.</summary>
    public int LaddersClimbed { get; private set; }

    /// <summary>Runs the route point by point; false when a point is not reached within the frames given to it.</summary>
    public bool Run(IEnumerable<(float X, float Z, float JumpAtZ)> route, int framesPerPoint, out string where)
    {
        foreach ((float x, float z, float jumpAtZ) in route)
        {
            bool jumped = float.IsNaN(jumpAtZ);
            bool climbed = false;
            int frame = 0;
            for (; frame < framesPerPoint; frame++)
            {
                Vector3 at = player.transform.position;
                float dx = x - at.x, dz = z - at.z;
                if (dx * dx + dz * dz < Reached * Reached) break;
                bool onLadder = player.Data.Climb.IsClimmbing;
                climbed |= onLadder;
                Hold(Up, dz > Steer || onLadder);
                Hold(Down, dz < -Steer && !onLadder);
                Hold(Right, dx > Steer && !onLadder);
                Hold(Left, dx < -Steer && !onLadder);
                bool jump = !jumped && at.z >= jumpAtZ;
                SimulatedInput.SetKey(KeyCode.Space, jump);
                jumped |= jump;
                frames(1);
                if (player.Data.Died.IsDead)
                {
                    where = $"died at {player.transform.position} on the way to ({x}, {z})";
                    Release();
                    return false;
                }
            }
            if (climbed) LaddersClimbed++;
            if (frame == framesPerPoint)
            {
                where = $"stuck at {player.transform.position} on the way to ({x}, {z})";
                Release();
                return false;
            }
        }
        Release();
        where = player.transform.position.ToString();
        return true;
    }

    private void Release()
    {
        foreach (KeyCode key in new[] { Up, Down, Left, Right, KeyCode.Space }) SimulatedInput.SetKey(key, false);
    }

    private static void Hold(KeyCode key, bool held) => SimulatedInput.SetKey(key, held);
}
