using System.Collections;

/// <summary>A tile that vanishes <see cref="fadeDuration"/> after a player touches it and comes back 2 s later.</summary>
public class TileAutoDespawn : Behaviour
{
    private const string PlayerTag = "Player";
    private const float GoneTime = 2f;

    public bool isFading;
    public float fadeDuration = 3f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag)) StartCoroutine(Vanish());
    }

    public void ResetTile()
    {
        isFading = false;
        gameObject.SetActive(true);
    }

    private IEnumerator Vanish()
    {
        isFading = true;
        float elapsed = 0f;
        while (elapsed < fadeDuration)
        {
            elapsed += Time.deltaTime;
            yield return null;
        }
        gameObject.SetActive(false);
        Tweening.DelayedCall(GoneTime, ResetTile).SetLink(gameObject);
    }
}
