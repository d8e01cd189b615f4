namespace Quorvanta;

/// <summary>Destroys its own scene object at the end of the frame.</summary>
public class SelfDestroyer : Behaviour
{
    public bool destroyOnStart;

    public void Destroy() => Destroy(gameObject);

    protected override void Start()
    {
        if (destroyOnStart) Destroy();
    }
}
