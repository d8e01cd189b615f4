namespace Kelvaris.Core.Runtime.Process;

/// <summary>Moves an object in a straight line at <c>speed</c> units per second; the last step places it at the end.</summary>
public class TranformInterpolateProcess : Process
{
    protected Transform? movetransform;
    protected Vector3 startPos;
    protected Vector3 endPos;
    protected float speed;
    protected float timer;
    protected float journeyLength;
    protected float distCovered;
    protected float fracJourney;

    /// <summary>Never updated by the process itself.</summary>
    public Vector3 CurrentPosition { get; set; }

    public void SetInfo(Transform movetransform, Vector3 startPos, Vector3 endPos, float _speed)
    {
        this.movetransform = movetransform;
        this.startPos = startPos;
        this.endPos = endPos;
        speed = _speed;
        journeyLength = Vector3.Distance(startPos, endPos);
        timer = 0f;
    }

    public override void Update(float dt)
    {
        timer += dt;
        distCovered = timer * speed;
        fracJourney = distCovered / journeyLength;
        movetransform!.position = startPos + (endPos - startPos) * Mathf.Clamp01(fracJourney);
        if (fracJourney >= 1f) State = ProcessState.TERMINATED;
    }

    public override void Pause(bool isPause)
    {
    }

    public override void OnBegin()
    {
    }

    public override void OnTerminate()
    {
    }
}
