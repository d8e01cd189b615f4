namespace Quorvanta;

public interface IView
{
    void SetupGeneric(object? data);

    void Teardown();
}
