namespace Quorvanta.MonoAnim;

[Serializable]
public class CGFadeConfig : ConfigAnimWithFrom
{
    public float fromAlpha;
    public float targetAlpha = 1f;
    /// <summary>Each selected switch follows the alpha: on when it is at least 1. -1 selects none.</summary>
    public CGOption onlyAtOneAlpha = (CGOption)(-1);
}
