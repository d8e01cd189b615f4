using Quorvanta.Pathing;

namespace Velocrant.Content.Demos;

/// <summary>Draws the last <see cref="length"/> units of the way its target went, as a line that follows it.</summary>
public sealed class PathTrail : Behaviour
{
    public Transform? target;
    public float length = 3f;
    public LineRenderer? line;

    private readonly AppendingPath _trail = new();

    public AppendingPath Trail => _trail;

    protected override void LateUpdate()
    {
        if (target == null || line == null) return;
        _trail.Append(target.position);
        _trail.TrimStart(_trail.Length - length);
        line.positionCount = _trail.Points.Count;
        for (int i = 0; i < _trail.Points.Count; i++) line.SetPosition(i, _trail.Points[i].pos);
    }
}
