using Quorvanta.DataArchitecture;

namespace Velocrant.Content.Demos;

/// <summary>Each press of the key adds a step to a number.</summary>
public sealed class KeyStep : Behaviour
{
    public MonoFloat? number;
    public KeyCode key;
    public float step;

    protected override void Update()
    {
        if (number && Velocrant.Engine.Input.GetKeyDown(key)) number!.Value += step;
    }
}
