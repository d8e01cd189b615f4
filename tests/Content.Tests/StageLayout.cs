using _Velocrant.Scripts;
using _Velocrant.Scripts.UI.Interface;

namespace Velocrant.Content.Tests;

/// <summary>
/// The placements of a built stage read back from its box colliders, in world space, and the three layout rules
/// checked on them. Each rule gives the faults it finds, one line each, so a failing test names them all.
/// </summary>
internal sealed class StageLayout
{
    private const float Touch = 0.01f;
    private const float Cell = 0.25f;

    private readonly List<Piece> _pieces = [];
    private readonly Vector3 _spawn;
    private readonly float _radius;
    private readonly float _stepOffset;
    private readonly float _jumpHeight;

    public StageLayout(GameObject stage, Vector3 spawn, PlayerView player)
    {
        _spawn = spawn;
        CharacterController controller = player.GetComponent<CharacterController>()!;
        _radius = controller.radius;
        _stepOffset = controller.stepOffset;
        _jumpHeight = player.GetComponent<PlayerJumpView>()!.jumpForce;
        foreach (BoxCollider box in stage.GetComponentsInChildren<BoxCollider>(true)) _pieces.Add(new Piece(box, WorldBounds(box), KindOf(box)));
    }

    private enum Kind { Solid, Ground, Wall, Interactive, Hazard, TimedHazard, Zone, Ladder, Other }

    private static bool IsHazard(Kind kind) => kind is Kind.Hazard or Kind.TimedHazard;

    private IEnumerable<Piece> Of(Kind kind) => _pieces.Where(p => p.Kind == kind);

    /// <summary>
    /// Stations, egg gates, chests, pads, checkpoints and the checkpoint gate overlap neither each other nor a trap
    /// or a pool; stage zones may share an edge but not overlap. Touching faces are not an overlap.
    /// </summary>
    public List<string> OverlappingTriggers()
    {
        List<string> faults = [];
        Piece[] interactive = [.. Of(Kind.Interactive)];
        for (int i = 0; i < interactive.Length; i++)
        {
            for (int j = i + 1; j < interactive.Length; j++) AddOverlap(faults, interactive[i], interactive[j]);
            foreach (Piece hazard in _pieces.Where(p => IsHazard(p.Kind))) AddOverlap(faults, interactive[i], hazard);
        }
        Piece[] zones = [.. Of(Kind.Zone)];
        for (int i = 0; i < zones.Length; i++)
        {
            for (int j = i + 1; j < zones.Length; j++) AddOverlap(faults, zones[i], zones[j]);
        }
        return faults;
    }

    /// <summary>
    /// Every piece lies within the ground's footprint, clear of the walls, and stands: its foot is at or under the
    /// ground's top (a buried ramp end counts), or on the top of a solid under its middle.
    /// </summary>
    public List<string> PiecesOffTheGround()
    {
        List<string> faults = [];
        Piece ground = Of(Kind.Ground).Single();
        Piece[] walls = [.. Of(Kind.Wall)];
        if (walls.Length == 0) faults.Add("the stage has no walls");
        foreach (Piece piece in _pieces.Where(p => p.Kind is not (Kind.Ground or Kind.Wall)))
        {
            Bounds b = piece.Bounds;
            if (b.min.x < ground.Bounds.min.x - Touch || b.max.x > ground.Bounds.max.x + Touch || b.min.z < ground.Bounds.min.z - Touch || b.max.z > ground.Bounds.max.z + Touch)
                faults.Add($"{piece.Name} {Show(b)} reaches past the ground {Show(ground.Bounds)}");
            foreach (Piece wall in walls.Where(w => Overlap(w.Bounds, b))) faults.Add($"{piece.Name} {Show(b)} stands in {wall.Name}");
            if (b.min.y > ground.Bounds.max.y + Touch && !StandsOnASolid(piece)) faults.Add($"{piece.Name} {Show(b)} floats");
        }
        return faults;
    }

    /// <summary>
    /// Every checkpoint's floor is reached from the spawn over a grid of player positions a quarter unit apart. From a
    /// cell the player goes to a neighbour whose floor (the highest solid top within the player's radius) is lower,
    /// or higher by at most the jump height (the jump view's jump force: its rise reaches a speed of
    /// sqrt(2 g jumpForce), so the hop is at least that high; a step offset climb is smaller still), or any height
    /// from a cell touching a ladder (within a cell, as the climber walks into it). Cells where the player would touch a trap or a pool are not entered, and
    /// nothing is jumped across: the route must have a way round. A timed trap (one that starts switched off, for its
    /// clock to switch on) is crossed while it is off.
    /// </summary>
    public List<string> UnreachableCheckpoints()
    {
        Bounds area = Of(Kind.Ground).Single().Bounds;
        int columns = (int)(area.size.x / Cell), rows = (int)(area.size.z / Cell);
        var floor = new float[columns, rows];
        var allowed = new bool[columns, rows];
        var ladder = new bool[columns, rows];
        float climb = Mathf.Max(_stepOffset, _jumpHeight);
        for (int x = 0; x < columns; x++)
        {
            for (int z = 0; z < rows; z++)
            {
                Vector3 at = CellCentre(area, x, z);
                floor[x, z] = _pieces.Where(p => p.Kind is Kind.Solid or Kind.Ground or Kind.Wall && Near(p.Bounds, at, _radius)).Select(p => p.Bounds.max.y).DefaultIfEmpty(float.NegativeInfinity).Max();
                float feet = floor[x, z];
                allowed[x, z] = !float.IsNegativeInfinity(feet) && !Of(Kind.Hazard).Any(h => Near(h.Bounds, at, _radius) && h.Bounds.max.y > feet && h.Bounds.min.y < feet + 1f);
                ladder[x, z] = Of(Kind.Ladder).Any(l => Near(l.Bounds, at, _radius + Cell));
            }
        }
        var reached = new bool[columns, rows];
        var open = new Queue<(int X, int Z)>();
        (int sx, int sz) = CellOf(area, _spawn);
        reached[sx, sz] = true;
        open.Enqueue((sx, sz));
        while (open.Count > 0)
        {
            (int x, int z) = open.Dequeue();
            foreach ((int dx, int dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nx = x + dx, nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= columns || nz >= rows || reached[nx, nz] || !allowed[nx, nz]) continue;
                if (floor[nx, nz] - floor[x, z] > climb && !ladder[x, z]) continue;
                reached[nx, nz] = true;
                open.Enqueue((nx, nz));
            }
        }
        List<string> faults = [];
        foreach (Piece checkpoint in _pieces.Where(p => p.Collider.GetComponent<Checkpoint>() != null))
        {
            bool any = false;
            for (int x = 0; x < columns && !any; x++)
            {
                for (int z = 0; z < rows && !any; z++)
                {
                    Vector3 feet = CellCentre(area, x, z) + new Vector3(0, floor[x, z] + Touch, 0);
                    any = reached[x, z] && checkpoint.Bounds.Contains(feet);
                }
            }
            if (!any) faults.Add($"{checkpoint.Name} {Show(checkpoint.Bounds)} is not reached from the spawn {_spawn}");
        }
        return faults;
    }

    /// <summary>
    /// Every section spans the stage from wall to wall: in each stage zone, a run along each side wall (a lane one
    /// player radius off it) meets a trap, a pool, or a solid higher than the step offset. A zone off to one side (a
    /// shark pool beside the way) holds no run along a wall it does not reach.
    /// </summary>
    public List<string> ClearWallLanes()
    {
        List<string> faults = [];
        float groundTop = Of(Kind.Ground).Single().Bounds.max.y;
        foreach (Piece wall in Of(Kind.Wall).Where(w => w.Bounds.size.z > w.Bounds.size.x))
        {
            bool left = wall.Bounds.center.x < Of(Kind.Ground).Single().Bounds.center.x;
            float lane = left ? wall.Bounds.max.x + _radius + Touch : wall.Bounds.min.x - _radius - Touch;
            foreach (Piece zone in Of(Kind.Zone))
            {
                if (lane < zone.Bounds.min.x || lane > zone.Bounds.max.x) continue;
                bool met = false;
                for (float z = zone.Bounds.min.z; z <= zone.Bounds.max.z && !met; z += Cell)
                {
                    var at = new Vector3(lane, 0, z);
                    met = _pieces.Any(h => IsHazard(h.Kind) && Near(h.Bounds, at, _radius) && h.Bounds.min.y < groundTop + 1f)
                        || Of(Kind.Solid).Any(s => Near(s.Bounds, at, _radius) && s.Bounds.max.y > groundTop + _stepOffset);
                }
                if (!met) faults.Add($"a run along {wall.Name} passes {zone.Name} {Show(zone.Bounds)} without meeting an obstacle");
            }
        }
        return faults;
    }

    private bool StandsOnASolid(Piece piece)
    {
        Vector3 middle = piece.Bounds.center;
        return Of(Kind.Solid).Any(s => s.Collider != piece.Collider && Mathf.Abs(s.Bounds.max.y - piece.Bounds.min.y) <= Touch
            && middle.x >= s.Bounds.min.x && middle.x <= s.Bounds.max.x && middle.z >= s.Bounds.min.z && middle.z <= s.Bounds.max.z);
    }

    private static Kind KindOf(BoxCollider box)
    {
        GameObject host = box.gameObject;
        if (!box.isTrigger)
        {
            // The stage's floor; a block tagged "Ground" for a rider to roll on is a solid like any other.
            if (host.CompareTag("Ground")) return host.name == "Ground" ? Kind.Ground : Kind.Solid;
            return host.name.StartsWith("Wall", StringComparison.Ordinal) ? Kind.Wall : Kind.Solid;
        }
        if (host.GetComponent<ITrainingVip>() != null || host.GetComponent<EggGate>() != null || host.GetComponent<SecretChest>() != null
            || host.GetComponent<UnlockCheckPoint>() != null || host.GetComponent<Checkpoint>() != null || host.GetComponent<CheckPointGate>() != null)
            return Kind.Interactive;
        // A fan's zone is wind over the course, not a section of it: it drains nothing and plays nothing.
        if (host.GetComponent<StageController>() != null && host.GetComponent<FanShark>() == null) return Kind.Zone;
        if (host.CompareTag("Trap") || host.CompareTag("TrapTele") || host.CompareTag("Water")) return SwitchedOff(host) ? Kind.TimedHazard : Kind.Hazard;
        return host.CompareTag("Ladder") ? Kind.Ladder : Kind.Other;
    }

    private static bool SwitchedOff(GameObject host)
    {
        for (Transform? at = host.transform; at != null; at = at.parent)
            if (!at.gameObject.activeSelf) return true;
        return false;
    }

    private static Bounds WorldBounds(BoxCollider box)
    {
        Matrix4x4 toWorld = box.transform.localToWorldMatrix;
        Vector3 half = box.size * 0.5f;
        var bounds = new Bounds(toWorld.MultiplyPoint3x4(box.center), Vector3.zero);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -half.x : half.x, (corner & 2) == 0 ? -half.y : half.y, (corner & 4) == 0 ? -half.z : half.z);
            bounds.Encapsulate(toWorld.MultiplyPoint3x4(box.center + local));
        }
        return bounds;
    }

    private static void AddOverlap(List<string> faults, Piece a, Piece b)
    {
        if (Overlap(a.Bounds, b.Bounds)) faults.Add($"{a.Name} {Show(a.Bounds)} overlaps {b.Name} {Show(b.Bounds)}");
    }

    private static bool Overlap(Bounds a, Bounds b) =>
        a.min.x < b.max.x - Touch && b.min.x < a.max.x - Touch && a.min.y < b.max.y - Touch && b.min.y < a.max.y - Touch
        && a.min.z < b.max.z - Touch && b.min.z < a.max.z - Touch;

    private static bool Near(Bounds b, Vector3 at, float radius) =>
        at.x > b.min.x - radius && at.x < b.max.x + radius && at.z > b.min.z - radius && at.z < b.max.z + radius;

    private static Vector3 CellCentre(Bounds area, int x, int z) => new(area.min.x + (x + 0.5f) * Cell, 0, area.min.z + (z + 0.5f) * Cell);

    private static (int, int) CellOf(Bounds area, Vector3 at) => ((int)((at.x - area.min.x) / Cell), (int)((at.z - area.min.z) / Cell));

    private static string Show(Bounds b) => $"[{b.min.x:0.##},{b.min.y:0.##},{b.min.z:0.##} .. {b.max.x:0.##},{b.max.y:0.##},{b.max.z:0.##}]";

    private sealed record Piece(BoxCollider Collider, Bounds Bounds, Kind Kind)
    {
        public string Name => Collider.transform.parent == null ? Collider.name : Collider.transform.parent.name + "/" + Collider.name;
    }
}
