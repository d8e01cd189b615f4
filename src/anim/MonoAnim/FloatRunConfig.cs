namespace Quorvanta.MonoAnim;

[Serializable]
public class FloatRunConfig : ConfigAnim
{
    public float start;
    public float end = 1f;
    public FloatRunEvent? onValue = new();
}
