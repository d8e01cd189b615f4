namespace Velocrant.Engine;

/// <summary>
/// The transforms an animation may move, as paths below the animated root ("Hips/Spine") each switched on or off.
/// A path the mask does not list is allowed; for a path listed more than once the first entry decides.
/// </summary>
public sealed class AvatarMask
{
    private readonly List<(string Path, bool Active)> _entries = new();

    public int transformCount => _entries.Count;

    public void AddTransformPath(string path, bool active = true) => _entries.Add((path ?? "", active));

    public string GetTransformPath(int index) => Valid(index) ? _entries[index].Path : "";

    public bool GetTransformActive(int index) => Valid(index) && _entries[index].Active;

    public void SetTransformPath(int index, string path)
    {
        if (Valid(index)) _entries[index] = (path ?? "", _entries[index].Active);
    }

    public void SetTransformActive(int index, bool active)
    {
        if (Valid(index)) _entries[index] = (_entries[index].Path, active);
    }

    /// <summary>Whether the transform at <paramref name="path"/> may be animated.</summary>
    public bool Allows(string path)
    {
        foreach ((string p, bool active) in _entries)
        {
            if (p == path) return active;
        }
        return true;
    }

    private bool Valid(int index)
    {
        if (index >= 0 && index < _entries.Count) return true;
        Debug.LogError($"The avatar mask has no transform {index} (it has {_entries.Count}).");
        return false;
    }
}
