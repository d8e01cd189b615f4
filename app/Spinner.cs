namespace Velocrant.App;

/// <summary>Turns its object about the vertical axis, 40 degrees a second.</summary>
public sealed class Spinner : Behaviour
{
    protected override void Update() => transform.Rotate(0f, 40f * Time.deltaTime, 0f);
}
