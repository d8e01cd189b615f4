using System.Collections;

/// <summary>An electric floor zone: live and safe in turn for <see cref="KillTime"/> each, from the moment it starts.</summary>
public class FloorElectricController : PlayerZoneController
{
    public GameObject? Kill;
    public GameObject? fx;
    public GameObject? GreenLight;
    public GameObject? RedLight;
    public float KillTime;

    protected override void Start() => LoopElectric();

    public void LoopElectric() => StartCoroutine(Electric());

    // Any collider under a player root turns the drain off when it leaves, tagged or not.
    protected override PlayerView? LeavingPlayer(Collider other) => PlayerRoot(other);

    private IEnumerator Electric()
    {
        while (true)
        {
            SetLive(true);
            yield return new WaitForSeconds(KillTime);
            SetLive(false);
            yield return new WaitForSeconds(KillTime);
        }
    }

    private void SetLive(bool live)
    {
        Kill?.SetActive(live);
        GreenLight?.SetActive(!live);
        RedLight?.SetActive(live);
        fx?.SetActive(live);
    }
}
