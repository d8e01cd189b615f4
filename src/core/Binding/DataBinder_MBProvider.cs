namespace Quorvanta.DataBinder;

/// <summary>A data binder whose provider is an editor-set view.</summary>
public class DataBinder_MBProvider : DataBinder
{
    [EditorField] private View? _provider;
    [EditorField] private BindingTarget[]? _targets;

    public override IDataProvider? DataProvider => _provider;

    public override IEnumerable<BindingTarget>? Targets => _targets;

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public DataBinder_MBProvider Configure(View? provider, params BindingTarget[] targets)
    {
        _provider = provider;
        _targets = targets;
        return this;
    }
}
