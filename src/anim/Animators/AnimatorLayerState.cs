namespace Quorvanta;

/// <summary>Plays or cross-fades states on animator layers 0 to 3 from editor-bound events.</summary>
public class AnimatorLayerState : Behaviour
{
    public float defaultCrossfadeDuration = 0.25f;
    public Animator? _animator;

    private MissingAnimator _missing;

    public Animator? Animator => this.AutoGetAndCache(ref _animator, true);

    public void SetState(int l, string s) => SetState(l, Animator.StringToHash(s));

    public void SetState(int l, int s)
    {
        Animator? a = Animator;
        if (a) a!.Play(s, l);
    }

    public void Crossfade(int l, string s, float? dur = null) => Crossfade(l, Animator.StringToHash(s), dur);

    public void Crossfade(int l, int s, float? dur = null)
    {
        Animator? a = Animator;
        if (a) a!.CrossFadeInFixedTime(s, dur ?? defaultCrossfadeDuration, l);
    }

    public int GetState(int l)
    {
        Animator? a = Animator;
        return _missing.Check(this, a) ? a!.GetCurrentStateInfo(l).shortNameHash : 0;
    }

    public string State_0 { set => SetState(0, value); }
    public string State_0_Crossfade { set => Crossfade(0, value); }
    public int State_0_Int { get => GetState(0); set => SetState(0, value); }
    public int State_0_Int_Crossfade { get => GetState(0); set => Crossfade(0, value); }

    public string State_1 { set => SetState(1, value); }
    public string State_1_Crossfade { set => Crossfade(1, value); }
    public int State_1_Int { get => GetState(1); set => SetState(1, value); }
    public int State_1_Int_Crossfade { get => GetState(1); set => Crossfade(1, value); }

    public string State_2 { set => SetState(2, value); }
    public string State_2_Crossfade { set => Crossfade(2, value); }
    public int State_2_Int { get => GetState(2); set => SetState(2, value); }
    public int State_2_Int_Crossfade { get => GetState(2); set => Crossfade(2, value); }

    public string State_3 { set => SetState(3, value); }
    public string State_3_Crossfade { set => Crossfade(3, value); }
    public int State_3_Int { get => GetState(3); set => SetState(3, value); }
    public int State_3_Int_Crossfade { get => GetState(3); set => Crossfade(3, value); }
}
