namespace Quorvanta;

/// <summary>Sets or tweens the weights of animator layers 0 to 4 from editor-bound events.</summary>
public class AnimatorLayerWeight : Behaviour
{
    public float defaultWeightTweenDuration = 0.25f;
    public Animator? _animator;

    private MissingAnimator _missing;

    public Animator? Animator => this.AutoGetAndCache(ref _animator, true);

    public float GetWeight(int l)
    {
        Animator? a = Animator;
        return _missing.Check(this, a) ? a!.GetLayerWeight(l) : 0f;
    }

    public void SetWeight(int l, float w)
    {
        Animator? a = Animator;
        if (_missing.Check(this, a)) a!.SetLayerWeight(l, w);
    }

    public Tween? TweenWeight(int l, float w, float? dur = null)
    {
        Animator? a = Animator;
        if (!_missing.Check(this, a)) return null;
        var id = (this, l);
        Tweening.Kill(id);
        return Tweening.To(() => a!.GetLayerWeight(l), v => a!.SetLayerWeight(l, v), w, dur ?? defaultWeightTweenDuration)
            .SetEase(Ease.Linear)
            .SetLink(gameObject)
            .SetId(id);
    }

    private void Switch(int l, bool on) => TweenWeight(l, on ? 1f : 0f);

    public float Weight_0 { get => GetWeight(0); set => SetWeight(0, value); }
    public float Weight_0_Tween { get => GetWeight(0); set => TweenWeight(0, value); }
    public bool Weight_0_Tween_Switch { get => GetWeight(0) > 0f; set => Switch(0, value); }

    public float Weight_1 { get => GetWeight(1); set => SetWeight(1, value); }
    public float Weight_1_Tween { get => GetWeight(1); set => TweenWeight(1, value); }
    public bool Weight_1_Tween_Switch { get => GetWeight(1) > 0f; set => Switch(1, value); }

    public float Weight_2 { get => GetWeight(2); set => SetWeight(2, value); }
    public float Weight_2_Tween { get => GetWeight(2); set => TweenWeight(2, value); }
    public bool Weight_2_Tween_Switch { get => GetWeight(2) > 0f; set => Switch(2, value); }

    public float Weight_3 { get => GetWeight(3); set => SetWeight(3, value); }
    public float Weight_3_Tween { get => GetWeight(3); set => TweenWeight(3, value); }
    public bool Weight_3_Tween_Switch { get => GetWeight(3) > 0f; set => Switch(3, value); }

    public float Weight_4 { get => GetWeight(4); set => SetWeight(4, value); }
    public float Weight_4_Tween { get => GetWeight(4); set => TweenWeight(4, value); }
    public bool Weight_4_Tween_Switch { get => GetWeight(4) > 0f; set => Switch(4, value); }
}
