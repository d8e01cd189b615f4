namespace Quorvanta.MonoAnim;

[Serializable]
public abstract class ConfigAnimWithFrom : ConfigAnim
{
    /// <summary>Start from an explicit value instead of the current one.</summary>
    public bool useFrom;
}
