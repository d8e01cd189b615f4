namespace Velocrant.Engine;

/// <summary>A delayed call: nothing to change, only a delay and the complete callback.</summary>
internal sealed class DelayTween : Tween
{
    internal override bool Startup() => true;

    internal override void Apply(float eased, int increments)
    {
    }

    internal override void Recycle() => TweenPool<DelayTween>.Return(this);
}
