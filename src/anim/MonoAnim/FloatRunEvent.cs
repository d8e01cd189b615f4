namespace Quorvanta.MonoAnim;

[Serializable]
public class FloatRunEvent : FloatEvent
{
}
