namespace Quorvanta;

/// <summary>A 3D vector as three plain serialisable floats.</summary>
[Serializable]
public struct SerializableVector3
{
    public float x;
    public float y;
    public float z;

    public SerializableVector3(Vector3 v)
    {
        x = v.x;
        y = v.y;
        z = v.z;
    }

    public readonly Vector3 GetVector() => new(x, y, z);

    public static implicit operator Vector3(SerializableVector3 v) => v.GetVector();

    public static implicit operator SerializableVector3(Vector3 v) => new(v);
}
