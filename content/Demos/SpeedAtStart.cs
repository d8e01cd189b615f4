using Quorvanta;

namespace Velocrant.Content.Demos;

/// <summary>
/// Gives a speed-up its scale once the scene's animations have begun: a speed-up rescales only the tweens that
/// exist when its scale changes.
/// </summary>
public sealed class SpeedAtStart : Behaviour
{
    public TweenSpeedup? speedup;
    public float timeScale = 1f;

    protected override void Start()
    {
        if (speedup) speedup!.TimeScale = timeScale;
    }
}
