namespace Quorvanta;

/// <summary>Hears the calls of an <see cref="AnimationStateEnterTeller"/>.</summary>
public class AnimationStateEnterListener : AbstractAnimationStateListener
{
}
