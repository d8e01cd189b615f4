namespace Quorvanta.MonoAnim;

public interface IMonoAnimConfigured<T>
{
    T AnimConfig { get; }
}
