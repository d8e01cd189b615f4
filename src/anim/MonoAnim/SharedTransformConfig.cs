namespace Quorvanta.MonoAnim;

[Serializable]
public class SharedTransformConfig : ConfigAnimWithFrom
{
    public Vector3 from;
    public Vector3 target;
    /// <summary>Works for Translate and Scale</summary>
    public Axis axis = (Axis)(-1);
    /// <summary>Works for Translate and Rotate</summary>
    public bool worldSpace;
}
