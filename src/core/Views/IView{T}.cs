namespace Quorvanta;

public interface IView<T> : IView
{
    T Data { get; }

    void Setup(T data);
}
