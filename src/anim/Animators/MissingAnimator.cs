namespace Quorvanta;

/// <summary>Reports, once per component, that an animator the scene should have provided is missing.</summary>
internal struct MissingAnimator
{
    private bool _reported;

    /// <summary>True when <paramref name="animator"/> is live; otherwise logs the first time and gives false.</summary>
    public bool Check(Component owner, Animator? animator)
    {
        if (animator) return true;
        if (!_reported)
        {
            _reported = true;
            Debug.LogError($"{owner.GetType().Name} on {owner.name} finds no animator; it does nothing.", owner);
        }
        return false;
    }
}
