namespace Velocrant.Engine;

/// <summary>
/// The animated values of one transform while a pose is built: read from the transform, changed by clips, written
/// back once. Quaternion channels win over Euler ones when both were set.
/// </summary>
internal sealed class TransformPose(Transform transform, string path)
{
    public readonly float[] Values = new float[AnimationChannel.Count];
    public readonly float[] FromCurrent = new float[AnimationChannel.Count];
    public readonly float[] FromNext = new float[AnimationChannel.Count];

    public Transform Transform { get; } = transform;

    /// <summary>The path below the animated root, as a mask names it.</summary>
    public string Path { get; } = path;

    public int Touched { get; set; }

    public int HasCurrent { get; set; }

    public int HasNext { get; set; }

    public void Load()
    {
        Vector3 p = Transform.localPosition, e = Transform.localEulerAngles, s = Transform.localScale;
        Quaternion q = Transform.localRotation;
        Values[0] = p.x; Values[1] = p.y; Values[2] = p.z;
        Values[3] = e.x; Values[4] = e.y; Values[5] = e.z;
        Values[6] = q.x; Values[7] = q.y; Values[8] = q.z; Values[9] = q.w;
        Values[10] = s.x; Values[11] = s.y; Values[12] = s.z;
        Touched = 0;
    }

    public void Set(int channel, float value)
    {
        Values[channel] = value;
        Touched |= 1 << channel;
    }

    public void Write()
    {
        if (Touched == 0 || !Transform) return;
        const int position = 0b111, euler = 0b111 << 3, rotation = 0b1111 << 6, scale = 0b111 << 10;
        if ((Touched & position) != 0) Transform.localPosition = new Vector3(Values[0], Values[1], Values[2]);
        if ((Touched & rotation) != 0) Transform.localRotation = Quaternion.Normalize(new Quaternion(Values[6], Values[7], Values[8], Values[9]));
        else if ((Touched & euler) != 0) Transform.localRotation = Quaternion.Euler(Values[3], Values[4], Values[5]);
        if ((Touched & scale) != 0) Transform.localScale = new Vector3(Values[10], Values[11], Values[12]);
        Touched = 0;
    }
}
