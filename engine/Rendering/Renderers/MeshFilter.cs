namespace Velocrant.Engine;

/// <summary>Holds the mesh the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    [EditorField] private Mesh? _mesh;
    private bool _owned;

    /// <summary>The mesh as given, possibly shared with other objects.</summary>
    public Mesh? sharedMesh
    {
        get => _mesh is { IsDestroyed: false } ? _mesh : null;
        set
        {
            _mesh = value;
            _owned = false;
        }
    }

    /// <summary>This object's own mesh: a copy of the shared one (or a new empty mesh) made on first use.</summary>
    public Mesh mesh
    {
        get
        {
            if (_owned && sharedMesh is { } own) return own;
            Mesh copy = sharedMesh is { } shared ? Instantiate(shared) : new Mesh();
            copy.name = (sharedMesh?.name ?? name) + " Instance";
            _mesh = copy;
            _owned = true;
            return copy;
        }
        set
        {
            _mesh = value;
            _owned = value is not null;
        }
    }
}
