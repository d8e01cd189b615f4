using _Velocrant.Scripts;

namespace Velocrant.Content.Pets;

/// <summary>One pet kind: its identity, rarity, boost, chance in its egg and the primitives it is built from.</summary>
public sealed class PetRow
{
    public int Id { get; set; }
    public PetRarity Rarity { get; set; }
    public float Boost { get; set; }
    public float DropRate { get; set; }
    public PetBody Body { get; set; } = PetBody.Sphere;
    public string Color { get; set; } = "#FFFFFF";
    public PetEars Ears { get; set; } = PetEars.Round;
}
