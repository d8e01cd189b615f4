namespace Velocrant.Engine;

/// <summary>A shadow in four directions, so the graphic gets an outline of <see cref="Shadow.effectColor"/>.</summary>
public sealed class Outline : Shadow
{
    internal override void AddShifts(List<Vector2> shifts)
    {
        Vector2 d = effectDistance;
        shifts.Add(new Vector2(d.x, d.y));
        shifts.Add(new Vector2(d.x, -d.y));
        shifts.Add(new Vector2(-d.x, d.y));
        shifts.Add(new Vector2(-d.x, -d.y));
    }
}
