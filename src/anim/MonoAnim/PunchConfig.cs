namespace Quorvanta.MonoAnim;

[Serializable]
public class PunchConfig : ConfigAnim
{
    public int vibrato = 8;
    public float elasticity = 1f;
    public TransformProperty transformProperty = TransformProperty.Scale;
    public Vector3 amountPosition = Vector3.one;
    public Vector3 amountRotation = Vector3.one;
    public Vector3 amountScale = Vector3.one;
}
