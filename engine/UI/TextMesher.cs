namespace Velocrant.Engine;

/// <summary>Turns laid-out characters into glyph quads: bold as a second copy a little to the right, italic as a slant.</summary>
internal static class TextMesher
{
    private const float Slant = 0.2f;

    /// <summary>
    /// Adds the characters of <paramref name="layout"/>, whose box's top-left corner is at <paramref name="topLeft"/>
    /// (y up), drawn from glyphs rendered at <paramref name="pixels"/> screen pixels per unit.
    /// </summary>
    public static void Append(UIMesh mesh, TextLayout layout, Font font, Vector2 topLeft, float pixels, Color tint)
    {
        foreach (TextLayout.Placed c in layout.Characters)
        {
            if (c.Value == ' ') continue;
            Glyph g = font.GetGlyph(c.Value, (int)MathF.Round(c.Size * pixels));
            if (g.Page is null || g.Size.x <= 0f) continue;
            mesh.UseTexture(g.Page);
            Vector2 pen = topLeft + c.Pen;
            Vector2 min = pen + g.Offset / pixels, max = min + g.Size / pixels;
            Color32 color = c.Color * tint;
            float slant = c.Italic ? Slant : 0f;
            AddGlyph(mesh, min, max, g.Uv, color, slant, pen.y);
            if (c.Bold)
            {
                var shift = new Vector2(MathF.Max(1f, c.Size * pixels / 24f) / pixels, 0f);
                AddGlyph(mesh, min + shift, max + shift, g.Uv, color, slant, pen.y);
            }
        }
        font.Upload();
    }

    private static void AddGlyph(UIMesh mesh, Vector2 min, Vector2 max, Rect uv, Color32 color, float slant, float baseline)
    {
        float low = (min.y - baseline) * slant, high = (max.y - baseline) * slant;
        int i = mesh.AddVertex(new Vector2(min.x + low, min.y), uv.min, color);
        mesh.AddVertex(new Vector2(min.x + high, max.y), new Vector2(uv.xMin, uv.yMax), color);
        mesh.AddVertex(new Vector2(max.x + high, max.y), uv.max, color);
        mesh.AddVertex(new Vector2(max.x + low, min.y), new Vector2(uv.xMax, uv.yMin), color);
        mesh.AddTriangle(i, i + 1, i + 2);
        mesh.AddTriangle(i, i + 2, i + 3);
    }
}
