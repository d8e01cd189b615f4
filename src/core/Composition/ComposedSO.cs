using Core.Data;

namespace Quorvanta.Composition;

/// <summary>
/// A data asset in a parent/child tree. Its 8-character id keys the node in which it saves its run-time state
/// into a persistent-data tree; saving, loading and waking recurse through the editor-set children.
/// </summary>
public abstract class ComposedSO : DataAsset, IComposable, IDataPersistent
{
    [EditorField] private ComposedSO[]? _children;
    [EditorField] private string _id = "";
    private bool _isChilded;
    private IComposable[]? m_children;

    public IComposable? Parent { get; private set; }

    public string ID => _id;

    public string Key => _id;

    /// <summary>The editor-set children, then the generated ones, each once at its first position.</summary>
    public IComposable[] Children
    {
        get
        {
            if (_isChilded && m_children is not null) return m_children;
            IEnumerable<IComposable> all = (_children ?? []).Cast<IComposable>().Concat(GenerateChildren() ?? []);
            m_children = all.Distinct<IComposable>(ReferenceEqualityComparer.Instance).ToArray();
            _isChilded = true;
            return m_children;
        }
    }

    /// <summary>False for assets that keep nothing between runs.</summary>
    public virtual bool HasPersistentData => true;

    /// <summary>Stores the parent, rebuilds the child list and makes this asset the parent of every composed child, down the tree.</summary>
    public void SetParent(IComposable? parent)
    {
        Parent = parent;
        _isChilded = false;
        foreach (IComposable child in Children)
        {
            if (child is ComposedSO composed) composed.SetParent(this);
        }
    }

    /// <summary>Children a derived asset adds to the editor-set ones; none by default.</summary>
    public virtual IEnumerable<IComposable>? GenerateChildren() => null;

    /// <summary>Never called by the framework.</summary>
    public virtual void Setup()
    {
    }

    /// <summary>Never called by the framework.</summary>
    public virtual void AfterSetup()
    {
    }

    /// <summary>Never called by the framework.</summary>
    public virtual void Teardown()
    {
    }

    /// <summary>Resets the run-time state for a new run, down the persistent children.</summary>
    public virtual void WakeUp()
    {
        foreach (ComposedSO child in PersistentChildren()) child.WakeUp();
    }

    /// <summary>Saves every persistent child into its own node of <paramref name="data"/>, made when missing.</summary>
    public virtual void SavePersistentData(PersistentData data)
    {
        foreach (ComposedSO child in PersistentChildren()) data.Store(child, false);
    }

    /// <summary>Loads every persistent child that has a node in <paramref name="data"/>; the others keep their state.</summary>
    public virtual void LoadPersistentData(PersistentData data)
    {
        foreach (ComposedSO child in PersistentChildren()) data.Load(child, false);
    }

    /// <summary>A new id: the first 8 lower-case hexadecimal digits of a random 128-bit identifier. An editor tool.</summary>
    public void GenerateGUID() => _id = Guid.NewGuid().ToString("N")[..8];

    /// <summary>Sets the editor data of the tree: the stand-in for the editor, used by content.</summary>
    public void SetComposition(string id, params ComposedSO[] children)
    {
        _id = id;
        _children = children;
        _isChilded = false;
    }

    private IEnumerable<ComposedSO> PersistentChildren() => (_children ?? []).Where(child => child.HasPersistentData);
}
