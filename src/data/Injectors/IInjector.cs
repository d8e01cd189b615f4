namespace Quorvanta.DataArchitecture;

public interface IInjector
{
    void Inject();
}
