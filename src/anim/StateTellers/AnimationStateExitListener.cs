namespace Quorvanta;

/// <summary>Hears the calls of an <see cref="AnimationStateExitTeller"/>.</summary>
public class AnimationStateExitListener : AbstractAnimationStateListener
{
}
