namespace Velocrant.Content.Demos;

/// <summary>Lays its children out in a row along x, one <see cref="spacing"/> apart, in sibling order.</summary>
public sealed class LineUp : Behaviour
{
    public float spacing = 1f;

    protected override void LateUpdate()
    {
        int i = 0;
        foreach (Transform child in transform)
        {
            if (child.gameObject.activeSelf) child.localPosition = new Vector3(i++ * spacing, 0f, 0f);
        }
    }
}
