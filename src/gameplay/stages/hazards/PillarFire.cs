using System.Collections;

/// <summary>One fire pillar: a 1 s warning effect, 5 s of fire, 8 s of rest, forever once started.</summary>
public class PillarFire : Behaviour
{
    private const float WarningTime = 1f;
    private const float FireTime = 5f;
    private const float RestTime = 8f;

    public GameObject? _fire;
    public ParticleSystem? _particle;

    protected override void Start()
    {
        if (_particle == null) Debug.LogError($"PillarFire \"{gameObject.name}\" has no particle effect; it burns without its warning");
    }

    public void StartFire() => StartCoroutine(Fire());

    private IEnumerator Fire()
    {
        while (true)
        {
            if (_particle != null)
            {
                _particle.gameObject.SetActive(true);
                _particle.Play();
            }
            yield return new WaitForSeconds(WarningTime);
            _fire?.SetActive(true);
            yield return new WaitForSeconds(FireTime);
            _fire?.SetActive(false);
            _particle?.gameObject.SetActive(false);
            yield return new WaitForSeconds(RestTime);
        }
    }
}
