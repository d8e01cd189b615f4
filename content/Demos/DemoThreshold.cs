namespace Velocrant.Content.Demos;

/// <summary>Raises onNewlyMeet when a tested number first reaches <see cref="at"/>, and again only after it fell below.</summary>
public sealed class DemoThreshold : Behaviour
{
    public float at = 1f;
    public EditorEvent onNewlyMeet = new();
    private bool _met;

    public void Test(float value)
    {
        bool met = value >= at;
        if (met && !_met) onNewlyMeet.Invoke();
        _met = met;
    }
}
