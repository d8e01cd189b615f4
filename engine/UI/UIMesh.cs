namespace Velocrant.Engine;

/// <summary>
/// The triangles of one graphic, in its rectangle's own space, with colours and texture coordinates, split into
/// runs that share a texture (a text can span atlas pages). Reused from graphic to graphic while a canvas is drawn.
/// </summary>
internal sealed class UIMesh
{
    public readonly List<Vector2> Positions = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<Color32> Colors = new();
    public readonly List<int> Indices = new();
    public readonly List<(Texture? Texture, int IndexStart)> Runs = new();

    public int VertexCount => Positions.Count;

    public void Clear()
    {
        Positions.Clear();
        Uvs.Clear();
        Colors.Clear();
        Indices.Clear();
        Runs.Clear();
    }

    /// <summary>Starts a run of triangles drawn with <paramref name="texture"/> (plain colour when null).</summary>
    public void UseTexture(Texture? texture)
    {
        if (Runs.Count > 0 && ReferenceEquals(Runs[^1].Texture, texture)) return;
        if (Runs.Count > 0 && Runs[^1].IndexStart == Indices.Count) Runs[^1] = (texture, Indices.Count);
        else Runs.Add((texture, Indices.Count));
    }

    public int AddVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        Positions.Add(position);
        Uvs.Add(uv);
        Colors.Add(color);
        return Positions.Count - 1;
    }

    /// <summary>A quad from its bottom-left to its top-right corner, with the texture rectangle mapped the same way.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        if (Runs.Count == 0) UseTexture(null);
        int i = AddVertex(min, uvMin, color);
        AddVertex(new Vector2(min.x, max.y), new Vector2(uvMin.x, uvMax.y), color);
        AddVertex(max, uvMax, color);
        AddVertex(new Vector2(max.x, min.y), new Vector2(uvMax.x, uvMin.y), color);
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (Runs.Count == 0) UseTexture(null);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Appends <paramref name="source"/>'s triangles shifted by <paramref name="shift"/>, each colour passed through <paramref name="recolor"/>.</summary>
    public void Append(UIMesh source, Vector2 shift, Func<Color32, Color32>? recolor = null)
    {
        int baseVertex = VertexCount;
        for (int i = 0; i < source.VertexCount; i++)
        {
            AddVertex(source.Positions[i] + shift, source.Uvs[i], recolor is null ? source.Colors[i] : recolor(source.Colors[i]));
        }
        for (int r = 0; r < source.Runs.Count; r++)
        {
            UseTexture(source.Runs[r].Texture);
            int end = r + 1 < source.Runs.Count ? source.Runs[r + 1].IndexStart : source.Indices.Count;
            for (int i = source.Runs[r].IndexStart; i < end; i++) Indices.Add(source.Indices[i] + baseVertex);
        }
    }
}
