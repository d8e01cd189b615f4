namespace Quorvanta;

/// <summary>
/// A view component bound to one data object by a set-up, which hands parts of that data to child views through
/// its editor-set sub-view entries. It is also the data provider of data binders: they read the view's own members.
/// </summary>
public abstract class View : Behaviour, IView, IDataProvider
{
    private static readonly string[] bindingFilters = ["static", "dynamic"];

    [EditorField] protected List<SubView>? _views;
    private bool _isSetupGeneric;

    public event Action<IDataProvider, int, object?>? DataChanged;

    /// <summary>The data of the last generic set-up; a tear-down leaves it in place.</summary>
    public object? GenericData { get; set; }

    public bool IsSetupGeneric => _isSetupGeneric;

    public virtual string[] BindingFilters => bindingFilters;

    /// <summary>
    /// Binds the view to <paramref name="data"/> unless it is bound already: tears the previous binding down, stores the
    /// data, runs <see cref="OnSetup"/>, then sets the sub-views up in list order.
    /// </summary>
    public virtual void SetupGeneric(object? data)
    {
        if (_isSetupGeneric) return;
        Teardown();
        GenericData = data;
        OnSetup();
        if (_views is not null)
        {
            foreach (SubView entry in _views) entry?.Setup(this, GenericData);
        }
        _isSetupGeneric = true;
    }

    /// <summary>Tears the sub-views down, then runs <see cref="OnTeardown"/> when data was set. No data is cleared.</summary>
    public void Teardown()
    {
        _isSetupGeneric = false;
        if (_views is not null)
        {
            foreach (SubView entry in _views) entry?.Teardown();
        }
        if (GenericData is not null) OnTeardown();
    }

    public Type GetDataType() => GetType();

    public object? GetData() => this;

    public void TriggerChanged(int mask) => DataChanged?.Invoke(this, mask, this);

    public void TriggerChanged(string filter) => TriggerChanged(this.GetFilters(filter));

    public void TriggerChangedAll() => TriggerChanged(-1);

    /// <summary>Appends a sub-view entry: the stand-in for the editor's list, used by content.</summary>
    public void AddSubView(string memberName, View? target) => (_views ??= []).Add(new SubView { memberName = memberName, target = target });

    protected virtual void OnSetup()
    {
    }

    protected virtual void OnTeardown()
    {
    }

    /// <summary>Never called by the framework.</summary>
    protected virtual void OnAfterSetup()
    {
    }
}
