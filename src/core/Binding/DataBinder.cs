namespace Quorvanta.DataBinder;

/// <summary>
/// Copies values from a data provider into members of scene objects, converting them on the way: all bindings
/// when the binder is enabled, and again whenever the provider announces a change with a filter bit of <see cref="flag"/>.
/// </summary>
public abstract class DataBinder : Behaviour
{
    /// <summary>The filter bits listened to: 1 "static", 2 "dynamic".</summary>
    public int flag = 1;

    private bool _initialized;

    public virtual IDataProvider? DataProvider => null;

    public virtual IEnumerable<BindingTarget>? Targets => null;

    public Type? ProviderDataType => LiveProvider?.GetDataType();

    public int Flag
    {
        get => flag;
        set => flag = value;
    }

    /// <summary>A destroyed provider counts as none.</summary>
    private IDataProvider? LiveProvider => DataProvider is { } provider && (provider is not EngineObject engineObject || engineObject) ? provider : null;

    /// <summary>Resolves the bindings the first time; (re)subscribes to the provider so exactly one subscription exists.</summary>
    public void Init()
    {
        if (!_initialized)
        {
            Type? dataType = ProviderDataType;
            foreach (BindingTarget target in Targets ?? []) target.Init(dataType, this);
            _initialized = true;
        }
        if (LiveProvider is { } provider)
        {
            provider.DataChanged -= DataChanged;
            provider.DataChanged += DataChanged;
        }
    }

    public void Bind()
    {
        if (LiveProvider is { } provider) Bind(flag, provider.GetData());
    }

    public void Bind(object? data) => Bind(flag, data);

    /// <summary>Runs every binding on <paramref name="data"/> when <paramref name="flags"/> shares a bit with <see cref="flag"/>.</summary>
    public void Bind(int flags, object? data)
    {
        if ((flags & flag) == 0) return;
        foreach (BindingTarget target in Targets ?? []) target.Bind(data);
    }

    /// <summary>The provider's change handler: binds the provider's current data.</summary>
    public void DataChanged(IDataProvider? provider, int flags, object? data)
    {
        if (provider is not null) Bind(flags, provider.GetData());
    }

    protected override void OnEnable()
    {
        Init();
        Bind();
    }

    protected override void OnDisable()
    {
        if (DataProvider is { } provider) provider.DataChanged -= DataChanged;
    }
}
