using System.Collections;

/// <summary>A flamethrower that burns 4 s of every 10 s.</summary>
public class FlamethrowerObstace : Behaviour
{
    private const float OnTime = 4f;
    private const float OffTime = 6f;

    public GameObject? flamethrowerObstacle;

    protected override void Start() => StartFlameThrower();

    public void StartFlameThrower() => StartCoroutine(Burn());

    private IEnumerator Burn()
    {
        while (true)
        {
            flamethrowerObstacle?.SetActive(true);
            yield return new WaitForSeconds(OnTime);
            flamethrowerObstacle?.SetActive(false);
            yield return new WaitForSeconds(OffTime);
        }
    }
}
