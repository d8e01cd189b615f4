namespace Quorvanta.MonoAnim;

[Serializable]
public class ColorRunConfig : ConfigAnim
{
    public Color start = new(1f, 1f, 1f, 1f);
    public Color end = new(0f, 0f, 0f, 1f);
    public ColorRunEvent? onValue = new();
}
