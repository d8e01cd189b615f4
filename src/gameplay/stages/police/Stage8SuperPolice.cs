using System.Collections;

/// <summary>The police zone of the finale, with guns that start up to a second apart and laser barriers lit one at a time.</summary>
public class Stage8SuperPolice : PlanePolice
{
    private const float LongestGunDelay = 1f;
    private const float LaserOn = 2f;

    public List<GunSuperPolice> guns = [];
    public List<ObstacleKill> obstacles = [];

    protected override void Start()
    {
        StartFire();
        StartLaser();
    }

    public void StartFire() => StartCoroutine(FireGuns());

    public void StartLaser()
    {
        foreach (ObstacleKill barrier in obstacles)
        {
            if (barrier != null) barrier.gameObject.SetActive(false);
        }
        StartCoroutine(Lasers());
    }

    private IEnumerator FireGuns()
    {
        foreach (GunSuperPolice gun in guns)
        {
            yield return new WaitForSeconds(Random.Range(0f, LongestGunDelay));
            if (gun != null) gun.Fire();
        }
    }

    private IEnumerator Lasers()
    {
        bool lit = true;
        while (lit)
        {
            lit = false;
            foreach (ObstacleKill barrier in obstacles)
            {
                if (barrier == null) continue;
                lit = true;
                barrier.gameObject.SetActive(true);
                yield return new WaitForSeconds(LaserOn);
                barrier.gameObject.SetActive(false);
            }
        }
    }
}
