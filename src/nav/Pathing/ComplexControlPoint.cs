namespace Quorvanta.Pathing;

/// <summary>A corner of a curve with handles, as the editor stores it; an unused handle reads as zero.</summary>
[Serializable]
public class ComplexControlPoint
{
    public Vector3 _position;
    public Vector3 _prevHandle;
    public Vector3 _nextHandle;
    public HandleType prevHandleType;
    public HandleType nextHandleType;

    public Vector3 Position
    {
        get => _position;
        set => _position = value;
    }

    public Vector3 PrevHandle
    {
        get => prevHandleType != HandleType.None ? _prevHandle : Vector3.zero;
        set => _prevHandle = value;
    }

    public Vector3 NextHandle
    {
        get => nextHandleType != HandleType.None ? _nextHandle : Vector3.zero;
        set => _nextHandle = value;
    }
}
