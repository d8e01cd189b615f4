using _Velocrant.Scripts;

namespace Velocrant.Content.Tables;

/// <summary>Where the gate that sells an egg of the pet table stands.</summary>
public sealed class StageEggGateRow
{
    public EggType Egg { get; set; }
    public float[] Position { get; set; } = [0, 0, 0];
}
