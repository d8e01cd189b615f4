namespace Quorvanta;

/// <summary>Destroys its own scene object at once in the first frame that finds it without children.</summary>
public class DestroyWhenEmpty : Behaviour
{
    protected override void Update()
    {
        if (transform.childCount == 0) DestroyImmediate(gameObject);
    }
}
