namespace Velocrant.Content.Skins;

/// <summary>One skin's look: colours and the primitive parts that set it apart.</summary>
public sealed class SkinTableRow
{
    public string Skin { get; set; } = "Default";
    public string SkinColor { get; set; } = "#F5C79E";
    public string Body { get; set; } = "#338CF2";
    public string Legs { get; set; } = "#2E3350";

    /// <summary>Round or Box.</summary>
    public string Head { get; set; } = "Round";

    /// <summary>Block, Round or Slim.</summary>
    public string Build { get; set; } = "Block";

    /// <summary>None, Cap, Helmet, Ears, Band, SunHat, Cone, Crown, Leaf, TopHat, Headphones, Beanie, Horns or Hood.</summary>
    public string Hat { get; set; } = "None";

    public string HatColor { get; set; } = "#FFFFFF";

    /// <summary>None, Tail, Cape or Pack.</summary>
    public string Extra { get; set; } = "None";

    /// <summary>The double-jump trail's colour.</summary>
    public string Accent { get; set; } = "#FFFFFF";
}
