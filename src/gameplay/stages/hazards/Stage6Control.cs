using System.Collections;

/// <summary>A zone whose kill objects blink on and off for <see cref="timeDelay"/> each, neighbours 1 s apart.</summary>
public class Stage6Control : StageControllerNormal
{
    private const float Stagger = 1f;

    public List<ObstacleKill> obstacleKills = [];
    public float timeDelay = 2f;

    protected override void Start() => StartCoroutine(StartBlinking());

    private IEnumerator StartBlinking()
    {
        foreach (ObstacleKill kill in obstacleKills)
        {
            StartCoroutine(Blink(kill.gameObject));
            yield return new WaitForSeconds(Stagger);
        }
    }

    private IEnumerator Blink(GameObject target)
    {
        while (true)
        {
            target.SetActive(true);
            yield return new WaitForSeconds(timeDelay);
            target.SetActive(false);
            yield return new WaitForSeconds(timeDelay);
        }
    }
}
