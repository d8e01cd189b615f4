namespace Quorvanta.DataBinder;

/// <summary>An editor-set member of a target object that a binding writes into.</summary>
[Serializable]
public class BindingMember
{
    public EngineObject? target;
    public string member = "";
    [NonSerialized] public Wrapper? wrapper;

    public virtual EngineObject? Target => target;

    /// <summary>The live target's runtime type; null without a target.</summary>
    public virtual Type? TargetType => target != null ? target.GetType() : null;

    public virtual bool IsValid => TargetType is not null && wrapper is { IsValid: true };

    /// <summary>Resolves the member afresh on the target's runtime type.</summary>
    public virtual void Setup(EngineObject? context)
    {
        wrapper = new Wrapper();
        wrapper.Init(TargetType, member, context);
    }

    public object? GetValue() => GetValue(Target);

    public object? GetValue(object? target) => wrapper?.GetValue(target);

    public object? EditorGetValue()
    {
        Setup(null);
        return GetValue();
    }

    /// <summary>Writes into the target; an unresolved member writes nothing.</summary>
    public void SetValue(object? value)
    {
        if (IsValid) wrapper!.SetValue(Target, value);
    }
}
