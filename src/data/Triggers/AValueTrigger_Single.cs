namespace Quorvanta;

/// <summary>A condition trigger met by values equal to <see cref="requiredValue"/>.</summary>
public abstract class AValueTrigger_Single<T, TUevent, TEvents> : AValueTrigger<T, TUevent, TEvents>
    where TUevent : EditorEvent<T>, new()
    where TEvents : AValueTrigger.AConfigEvents<T, TUevent>, new()
{
    public T requiredValue = default!;

    /// <summary>Exact equality: texts by content and case, NaN equal to NaN, none equal to none.</summary>
    public override bool CheckMeet(T value) => EqualityComparer<T>.Default.Equals(value, requiredValue);

    public T RequiredValue => requiredValue;
}
