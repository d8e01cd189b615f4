using Quorvanta.GridNav;
using Quorvanta.Pathing;

namespace Velocrant.Content.Demos;

/// <summary>At start, asks the grid for a path to the target, draws it and sends the mover along it.</summary>
public sealed class GridWalk : Behaviour
{
    public GridNav? nav;
    public Mover_V2? mover;
    public Vector3 target;
    public Color lineColor = Color.yellow;

    /// <summary>The path the mover follows; none until the walk starts or when the grid has none.</summary>
    public ProcessedLinearPath? Path { get; private set; }

    protected override void Start()
    {
        if (!nav!.GetPath(mover!.transform.position, target, out _, out ProcessedLinearPath? path))
        {
            Debug.LogError($"{name}: the grid has no path to {target}");
            return;
        }
        Path = path;
        PathLine.Draw(gameObject, "Path line", path!.points.Select(p => p.pos).ToList(), lineColor, 0.15f);
        mover.SetMovement(new MovementFixedPath(path));
        mover.BeginMove();
    }
}
