namespace Quorvanta.MonoAnim;

public abstract class AMonoAnim<T> : AMonoAnim, IMonoAnimConfigured<T> where T : ConfigAnim, new()
{
    public T? animConfig = new();

    public virtual T AnimConfig => animConfig ??= new T();
}
