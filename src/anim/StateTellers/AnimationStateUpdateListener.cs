namespace Quorvanta;

/// <summary>Hears the calls of an <see cref="AnimationStateUpdateTeller"/>.</summary>
public class AnimationStateUpdateListener : AbstractAnimationStateListener
{
}
