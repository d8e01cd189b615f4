namespace Quorvanta.Composition;

/// <summary>A condition whose value is whether it is met; conditions keep nothing between runs.</summary>
public abstract class AConditionCSO : BoolCSO
{
    public StringCSO? conditionText;
    protected bool _meets;

    public event Action<AConditionCSO>? OnConditionChanged;

    public event Action? OnConditionMeet;

    public virtual bool Meets => _meets;

    public override bool Value => Meets;

    public override bool HasPersistentData => false;

    public virtual void SetupCondition()
    {
    }

    public virtual void CheckCondition()
    {
    }

    /// <summary>Raises the condition's change, then its value change.</summary>
    public virtual void InvokeConditionChanged()
    {
        OnConditionChanged?.Invoke(this);
        InvokeValueChanged();
    }

    public virtual void InvokeConditionMeet() => OnConditionMeet?.Invoke();

    public virtual void PrintCondition()
    {
    }

    /// <summary>The text of <see cref="conditionText"/>, or null without one.</summary>
    public virtual string? GetConditionText() => conditionText ? conditionText!.Value : null;

    public string? GetOveriddenConditionText() => conditionText ? conditionText!.Value : null;
}
