namespace Velocrant.Content.Pets;

/// <summary>One egg: its gate's offer and the pets it hatches, in draw order.</summary>
public sealed class PetEggRow
{
    public string EggType { get; set; } = "";
    public string Currency { get; set; } = "";
    public int Cost { get; set; }
    public int PerAds { get; set; } = 1;
    public string Colour { get; set; } = "#FFFFFF";
    public List<PetRow> Pets { get; set; } = [];
}
