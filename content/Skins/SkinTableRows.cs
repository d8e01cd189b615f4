namespace Velocrant.Content.Skins;

public sealed class SkinTableRows
{
    public List<SkinTableRow> Skins { get; set; } = [];
}
