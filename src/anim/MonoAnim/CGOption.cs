namespace Quorvanta.MonoAnim;

[Flags]
public enum CGOption
{
    Interactable = 1,
    BlockRaycast = 2,
}
