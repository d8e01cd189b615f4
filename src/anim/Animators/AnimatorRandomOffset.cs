namespace Quorvanta;

/// <summary>Starts the object's animator at a random point of its cycle, so copies do not move in step.</summary>
public class AnimatorRandomOffset : Behaviour
{
    public string paramName = "cycleOffset";

    protected override void Start()
    {
        Animator? a = GetComponent<Animator>();
        if (a) a!.SetFloat(paramName, Random.value);
    }
}
