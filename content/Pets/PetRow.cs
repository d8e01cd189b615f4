namespace Velocrant.Content.Pets;

/// <summary>One pet kind: its identity, rarity, boost, chance in its egg and the primitives it is built from.</summary>
public sealed class PetRow
{
    public int Id { get; set; }
    public string Rarity { get; set; } = "";
    public float Boost { get; set; }
    public float DropRate { get; set; }
    public string Body { get; set; } = "Sphere";
    public string Colour { get; set; } = "#FFFFFF";
    public string Ears { get; set; } = "Round";
}
