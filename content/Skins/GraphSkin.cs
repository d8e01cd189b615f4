using Quorvanta.Graphing;

namespace Velocrant.Content;

/// <summary>The plotter's skin: small dark labels, as drawn on its grey background.</summary>
public static class GraphSkin
{
    [RunAtStartup(StartupMoment.BeforeFirstScene)]
    public static void Register()
    {
        if (Resources.Load<GUISkin>(GraphTextStyle.ViewSkinPath) is not null) return;
        var skin = new GUISkin { name = "GraphStyleDefault" };
        skin.label = new GUIStyle { name = "label", fontSize = 12, normal = { textColor = new Color(0f, 0f, 0f, 1f) }, padding = new RectOffset(1, 1, 0, 0) };
        Resources.Register(GraphTextStyle.ViewSkinPath, skin);
    }
}
