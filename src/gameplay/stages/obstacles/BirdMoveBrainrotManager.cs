/// <summary>Flies the bird from the start point to the end point over and over, each flight from the start, after a first wait.</summary>
public class BirdMoveBrainrotManager : Behaviour
{
    public GameObject? bird;
    public GameObject? pointStart;
    public GameObject? pointEnd;
    public float TimeFly;
    public float TimeInterval;

    protected override void Start()
    {
        if (bird == null || pointStart == null || pointEnd == null)
        {
            Debug.LogError($"BirdMoveBrainrotManager on \"{gameObject.name}\" lacks its bird or a point; the bird stays");
            return;
        }
        bird.SetActive(true);
        bird.transform.position = pointStart.transform.position;
        bird.transform.TweenMove(pointEnd.transform.position, TimeFly)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetDelay(TimeInterval).SetLink(gameObject);
    }
}
