namespace Quorvanta.MonoAnim;

public abstract class AMonoTweenAnim<T> : AMonoTweenAnim, IMonoAnimConfigured<T> where T : ConfigAnim, new()
{
    public T? animConfig = new();

    public virtual T AnimConfig => animConfig ??= new T();
}
