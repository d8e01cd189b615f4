namespace Quorvanta;

/// <summary>
/// A state behaviour that passes its call on to the listener of type <typeparamref name="T"/> on the animating object;
/// state machines are shared assets and cannot hold scene references, so the listener is found per animator.
/// </summary>
public abstract class AbstractAnimationStateTeller<T> : StateBehaviour where T : AbstractAnimationStateListener
{
    // Never pruned: an animator without a listener is looked up again at every call until one appears.
    private static readonly Dictionary<Animator, T?> _dict = new();

    public T? GetReceiver(Animator animator)
    {
        if (_dict.TryGetValue(animator, out T? known) && known) return known;
        T? found = animator.GetComponent<T>();
        _dict[animator] = found;
        return found;
    }

    public void Tell(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        T? receiver = GetReceiver(animator);
        if (receiver) receiver!.Listen(animator, stateInfo, layerIndex);
    }
}
