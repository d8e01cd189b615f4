namespace Quorvanta;

/// <summary>Raised with the animator, its state information and the layer index.</summary>
[Serializable]
public class AnimationStateEvent : EditorEvent<Animator, AnimatorStateInfo, int>
{
}
