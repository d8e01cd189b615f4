namespace Quorvanta;

/// <summary>A view whose first set-up fixes its typed data for its whole life.</summary>
public abstract class View<T> : View, IView<T>
{
    private bool _isSetup;

    /// <summary>The data of the first set-up.</summary>
    public T Data { get; private set; } = default!;

    /// <summary>Ignored after the first call.</summary>
    public void Setup(T data)
    {
        if (_isSetup) return;
        Data = data;
        _isSetup = true;
        SetupGeneric(data);
    }

    /// <summary>The first call also fixes <see cref="Data"/>; data of another type than <typeparamref name="T"/> throws.</summary>
    public override void SetupGeneric(object? data)
    {
        if (!_isSetup) Setup((T)data!);
        base.SetupGeneric(data);
    }
}
