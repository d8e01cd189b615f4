using System.Collections;

/// <summary>Releases its doll at the port for <see cref="timeActive"/> seconds, then takes it back, at rest, for <see cref="timeInterval"/>.</summary>
public class PortBoneca : Behaviour
{
    public GameObject? boneca;
    public float timeActive = 4f;
    public float timeInterval = 5f;

    protected override void Start()
    {
        if (boneca == null)
        {
            Debug.LogError($"PortBoneca on \"{gameObject.name}\" has no doll to release");
            return;
        }
        StartCoroutine(Cycle(boneca));
    }

    private IEnumerator Cycle(GameObject doll)
    {
        Rigidbody? body = doll.GetComponent<Rigidbody>();
        while (true)
        {
            doll.transform.position = transform.position;
            doll.SetActive(true);
            yield return new WaitForSeconds(timeActive);
            doll.SetActive(false);
            // Kinematic for the move, so the doll comes back without the speed it had.
            if (body != null) body.isKinematic = true;
            doll.transform.position = transform.position;
            if (body != null) body.isKinematic = false;
            yield return new WaitForSeconds(timeInterval);
        }
    }
}
