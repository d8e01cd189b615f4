namespace Kelvaris.Core.Runtime.Process;

/// <summary>Moves an object's world x with the linear value; y and z stay where they were at construction.</summary>
public class TransformMoveXProcess : LinearInterpolateProcess
{
    protected Transform transform;
    protected Vector3 curPos;

    /// <summary>The speed is taken as given; <see cref="SetInfo"/> points it toward the end.</summary>
    public TransformMoveXProcess(Transform transform, float start, float end, float speed)
        : base(start, end, speed, 0.2f)
    {
        this.transform = transform;
        curPos = transform.position;
    }

    public override void TimedUpdate()
    {
        curPos.x = Current;
        transform.position = curPos;
    }

    public void SetInfo(float start, float end)
    {
        Reset();
        this.start = start;
        this.end = end;
        Current = start;
        speed = start > end ? -Math.Abs(speed) : Math.Abs(speed);
    }

    public void Reset()
    {
        start = transform.position.x;
        Current = start;
    }
}
