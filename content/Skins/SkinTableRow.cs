using _Velocrant.Scripts;

namespace Velocrant.Content.Skins;

/// <summary>One skin's look: colours and the primitive parts that set it apart.</summary>
public sealed class SkinTableRow
{
    public SkinType Skin { get; set; } = SkinType.Default;
    public string SkinColor { get; set; } = "#F5C79E";
    public string Body { get; set; } = "#338CF2";
    public string Legs { get; set; } = "#2E3350";

    public SkinHead Head { get; set; } = SkinHead.Round;

    public SkinBuild Build { get; set; } = SkinBuild.Block;

    public SkinHat Hat { get; set; } = SkinHat.None;

    public string HatColor { get; set; } = "#FFFFFF";

    public SkinExtra Extra { get; set; } = SkinExtra.None;

    /// <summary>The double-jump trail's colour.</summary>
    public string Accent { get; set; } = "#FFFFFF";
}
