namespace Quorvanta;

/// <summary>Hears the calls of an <see cref="AnimationStateIKTeller"/>.</summary>
public class AnimationStateIKListener : AbstractAnimationStateListener
{
}
