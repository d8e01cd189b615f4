namespace Quorvanta;

/// <summary>Hears the calls of an <see cref="AnimationStateMoveTeller"/>.</summary>
public class AnimationStateMoveListener : AbstractAnimationStateListener
{
}
