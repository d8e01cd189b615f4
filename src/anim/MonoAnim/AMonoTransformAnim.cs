namespace Quorvanta.MonoAnim;

/// <summary>Moves, turns or scales its object from its config's from and target values.</summary>
public abstract class AMonoTransformAnim : AMonoTweenAnim<SharedTransformConfig>
{
    private const Axis EveryAxis = Axis.X | Axis.Y | Axis.Z;

    /// <summary>The start and end of a run: with from and relative both set, both are offsets from <paramref name="current"/>.</summary>
    protected (Vector3 Start, Vector3 End) Ends(Vector3 current)
    {
        SharedTransformConfig config = AnimConfig;
        bool offset = config.useFrom && tweenConfig is { relative: true };
        return offset ? (config.from + current, config.target + current) : (config.from, config.target);
    }

    /// <summary>One tween of the whole vector when every axis is chosen, else one per chosen axis in the order x, y, z.</summary>
    protected void TweenAxes(Vector3 current, Func<Vector3, ValueTween<Vector3>> whole, Func<int, float, ValueTween<float>> single)
    {
        SharedTransformConfig config = AnimConfig;
        (Vector3 start, Vector3 end) = Ends(current);
        if ((config.axis & EveryAxis) == EveryAxis)
        {
            ValueTween<Vector3> tween = whole(end);
            if (config.useFrom) tween.StartFrom(start);
            SetupTween(tween);
            return;
        }
        if ((int)config.axis <= 0) return;
        for (int i = 0; i < 3; i++)
        {
            if (((int)config.axis & (1 << i)) == 0) continue;
            ValueTween<float> tween = single(i, end[i]);
            if (config.useFrom) tween.StartFrom(start[i]);
            SetupTween(tween);
        }
    }
}
