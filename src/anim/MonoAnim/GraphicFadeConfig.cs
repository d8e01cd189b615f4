namespace Quorvanta.MonoAnim;

[Serializable]
public class GraphicFadeConfig : ConfigAnimWithFrom
{
    public float fromAlpha;
    public float targetAlpha = 1f;
}
