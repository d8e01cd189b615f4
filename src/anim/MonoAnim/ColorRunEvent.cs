namespace Quorvanta.MonoAnim;

[Serializable]
public class ColorRunEvent : ColorEvent
{
}
