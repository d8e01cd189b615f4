namespace Quorvanta.MonoAnim;

/// <summary>The base of every animation's own settings.</summary>
[Serializable]
public abstract class ConfigAnim
{
}
