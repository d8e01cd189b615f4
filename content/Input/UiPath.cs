using System.Globalization;

namespace Velocrant.Content.Input;

/// <summary>
/// Where a UI element sits in the scene: a scene root's name, then child names from it down, split by '/'. A child
/// name may end in "[n]" for the n-th, counted from 0, of the siblings of that name; without it the first counts.
/// </summary>
public sealed class UiPath
{
    private readonly string _root;
    private readonly (string Name, int? Index)[] _children;

    private UiPath(string text, string root, (string Name, int? Index)[] children)
    {
        Text = text;
        _root = root;
        _children = children;
    }

    public string Text { get; }

    /// <summary>The path, or null when it names nothing or gives its scene root an index.</summary>
    public static UiPath? Parse(string text)
    {
        string[] names = text.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0 || Split(names[0]).Index is not null) return null;
        return new UiPath(text, names[0], [.. names.Skip(1).Select(Split)]);
    }

    /// <summary>The active element at the path, or null.</summary>
    public GameObject? Find()
    {
        // Up to the first index the engine's own lookup decides, so a plain path finds what it always found.
        int plain = Array.FindIndex(_children, c => c.Index is not null);
        if (plain < 0) plain = _children.Length;
        GameObject? at = GameObject.Find("/" + string.Join('/', [_root, .. _children[..plain].Select(c => c.Name)]));
        for (int i = plain; i < _children.Length && at != null; i++) at = Child(at.transform, _children[i].Name, _children[i].Index ?? 0);
        return at != null && at.activeInHierarchy ? at : null;
    }

    private static GameObject? Child(Transform parent, string name, int index)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.name == name && index-- == 0) return child.gameObject;
        }
        return null;
    }

    private static (string Name, int? Index) Split(string name)
    {
        int open = name.LastIndexOf('[');
        if (open <= 0 || name[^1] != ']') return (name, null);
        return int.TryParse(name.AsSpan(open + 1, name.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            ? (name[..open], index)
            : (name, null);
    }
}
