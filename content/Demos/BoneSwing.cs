namespace Velocrant.Content.Demos;

/// <summary>Swings this object about its z axis between two angles, so a skinned strip bends with it and never straightens.</summary>
public class BoneSwing : Behaviour
{
    public float minAngle = 30f;
    public float maxAngle = 60f;
    /// <summary>Swings per second.</summary>
    public float rate = 0.5f;

    protected override void Update()
    {
        float t = 0.5f + 0.5f * MathF.Sin(Time.time * rate * 2f * MathF.PI);
        transform.localRotation = Quaternion.Euler(0f, 0f, Mathf.Lerp(minAngle, maxAngle, t));
    }
}
