using _Velocrant.Scripts;

namespace Velocrant.Content.Pets;

/// <summary>One egg: its gate's offer and the pets it hatches, in draw order.</summary>
public sealed class PetEggRow
{
    public EggType EggType { get; set; }
    public CurrencyType Currency { get; set; }
    public int Cost { get; set; }
    public int PerAds { get; set; } = 1;
    public string Color { get; set; } = "#FFFFFF";
    public List<PetRow> Pets { get; set; } = [];
}
