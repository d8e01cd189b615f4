namespace _Velocrant.Scripts.UI;

/// <summary>
/// Plays the HUD's coin-fly effect and calls back when its last particle has arrived. A call made while an earlier
/// burst is still in flight restarts the effect, and every caller waiting is then called at its end, so no reward
/// is lost.
/// </summary>
public class ParticleImageControl : Behaviour
{
    public ParticleImage? particleImage;
    private readonly List<Action> _waiting = new();

    public void Play(Action onLastParticleFinished)
    {
        if (particleImage == null)
        {
            Debug.LogError("ParticleImageControl: no particle image; the action runs at once");
            onLastParticleFinished?.Invoke();
            return;
        }
        particleImage.Play();
        particleImage.onLastParticleFinished.RemoveAllListeners();
        if (onLastParticleFinished != null) _waiting.Add(onLastParticleFinished);
        particleImage.onLastParticleFinished.AddListener(CallWaiting);
    }

    /// <summary>A HUD switched off would never see the particles land: the waiting callers are called now.</summary>
    protected override void OnDisable() => CallWaiting();

    private void CallWaiting()
    {
        if (_waiting.Count == 0) return;
        Action[] due = _waiting.ToArray();
        _waiting.Clear();
        foreach (Action action in due) action();
    }
}
