using Kelvaris.Core.Runtime.Process;

namespace Velocrant.Tests.Core.Processes;

/// <summary>A component with a colour, standing in for a graphic or a sprite renderer.</summary>
public class Tint : Behaviour, IColorTarget
{
    public Color color { get; set; } = new(0.2f, 0.4f, 0.6f, 1f);

    public static Tint Make(float alpha)
    {
        Tint tint = new GameObject("tint").AddComponent<Tint>();
        tint.color = new Color(0.2f, 0.4f, 0.6f, alpha);
        return tint;
    }
}
