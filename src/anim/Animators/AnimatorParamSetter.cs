namespace Quorvanta;

/// <summary>Sets one named animator parameter from editor-bound events.</summary>
public class AnimatorParamSetter : Behaviour
{
    public string paramName = "";
    public Animator? _animator;

    private MissingAnimator _missing;

    public Animator? Animator => this.AutoGetAndCache(ref _animator);

    public void SetBool(bool b)
    {
        Animator? a = Animator;
        if (_missing.Check(this, a)) a!.SetBool(paramName, b);
    }

    public void SetInt(int i)
    {
        Animator? a = Animator;
        if (_missing.Check(this, a)) a!.SetInteger(paramName, i);
    }

    public void SetFloat(float f)
    {
        Animator? a = Animator;
        if (_missing.Check(this, a)) a!.SetFloat(paramName, f);
    }
}
