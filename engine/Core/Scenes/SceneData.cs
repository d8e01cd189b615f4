namespace Velocrant.Engine;

/// <summary>The engine's record of one loaded (or once loaded) scene; <see cref="Scene"/> is its public face.</summary>
internal sealed class SceneData(string name, int buildIndex)
{
    private static int _handles;

    public int Handle { get; } = ++_handles;

    public string Name { get; } = name;

    public int BuildIndex { get; } = buildIndex;

    public bool IsLoaded { get; set; } = true;

    /// <summary>Root transforms in sibling order (creation order unless reordered).</summary>
    public List<Transform> Roots { get; } = new();
}
