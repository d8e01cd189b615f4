namespace Quorvanta;

/// <summary>Lets every collider of one set pass through every collider of another, or stops doing so.</summary>
public class CollisionIgnorer : Behaviour
{
    public Collider?[]? colliders1;
    public Collider?[]? colliders2;
    [Bool3.Name("Allow", "Ignore", "None")]
    public Bool3 ignoreOnAwake;

    /// <summary>True ignores the contacts of every pair, false allows them again.</summary>
    public void ToggleIgnore(bool b)
    {
        if (colliders1 is null || colliders2 is null) return;
        foreach (Collider? first in colliders1)
        {
            foreach (Collider? second in colliders2)
            {
                if (first && second) Physics.IgnoreCollision(first!, second!, b);
            }
        }
    }

    public void SetIgnore() => ToggleIgnore(true);

    public void SetAllow() => ToggleIgnore(false);

    protected override void Awake()
    {
        if (ignoreOnAwake.IsTrue) SetIgnore();
        else if (ignoreOnAwake.IsFalse) SetAllow();
    }
}
