namespace Quorvanta.Doll;

/// <summary>One bone of a pose, relative to its parent bone.</summary>
[Serializable]
public class PosePart
{
    public PartName part;
    public Vector3 localPos;
    public Vector3 localEul;
    public Quaternion localRot = Quaternion.identity;
}
