namespace Velocrant.Tests;

/// <summary>A type in the namespace spelled like the test assembly, found by its bare name.</summary>
public class StudioReflectionTarget
{
    public static StudioReflectionTarget? Instance { get; set; }

    public static StudioReflectionTarget? current;

    public int Score { get; set; }

    public string label = "";
}
