using Quorvanta.DataArchitecture;

namespace Velocrant.Content.Demos;

/// <summary>Keys 1 to 5 give a chasing value the targets 0, 0.25, 0.5, 0.75 and 1.</summary>
public sealed class ChaseKeys : Behaviour
{
    public MonoChaseFloat? chase;

    protected override void Update()
    {
        if (!chase) return;
        for (int i = 0; i < 5; i++)
        {
            if (Velocrant.Engine.Input.GetKeyDown(KeyCode.Alpha1 + i)) chase!.TargetValue = i * 0.25f;
        }
    }
}
