namespace Quorvanta.DataArchitecture;

/// <summary>
/// Applies its set rules, in order, whenever its data source reports a change on a watched channel, and when it
/// is enabled. It listens to the source present at enable time until it is disabled.
/// </summary>
public class DataSetter : Behaviour
{
    public bool setOnEnable = true;
    public EngineObject? dataSource;
    public int listenChannels = 1;
    public List<SetRule> setRules = new();

    [NonSerialized] private Action<int>? _onChanged;

    private Action<int> OnChanged => _onChanged ??= mask =>
    {
        if ((mask & listenChannels) != 0) Set();
    };

    public void Set()
    {
        foreach (SetRule rule in setRules) rule.Set(dataSource);
    }

    public void Set_(object? ignored) => Set();

    /// <summary>Runs every setter on the component's object and below it, in hierarchy order.</summary>
    public static void UpdateChildrenSetters(Component component, bool includeInactive)
    {
        foreach (DataSetter setter in component.GetComponentsInChildren<DataSetter>(includeInactive)) setter.Set();
    }

    protected override void OnEnable()
    {
        if (dataSource is IDataHolder holder)
        {
            holder.OnDataChanged -= OnChanged;
            holder.OnDataChanged += OnChanged;
        }
        if (setOnEnable) Set();
    }

    protected override void OnDisable()
    {
        if (dataSource is IDataHolder holder) holder.OnDataChanged -= OnChanged;
    }
}
