using System.Collections;

/// <summary>A glass tile that fades out once stepped on, vanishes, and comes back a second later.</summary>
public class GlassTile : Behaviour
{
    private const string PlayerTag = "Player";
    private const string OpacityName = "_WaterOpacity";
    private const float GoneTime = 1f;

    public float fadeDuration = 3f;
    public Material? tileMaterial;
    public float originalWaterOpacity;
    public bool isFading;
    public MeshRenderer? renderer;

    protected override void Start()
    {
        if (renderer == null) return;
        tileMaterial = renderer.material;
        originalWaterOpacity = tileMaterial?.GetFloat(OpacityName) ?? 0f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag) && !isFading) StartCoroutine(Fade());
    }

    public void ResetTile()
    {
        tileMaterial?.SetFloat(OpacityName, originalWaterOpacity);
        isFading = false;
        gameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (tileMaterial != null) DestroyImmediate(tileMaterial);
    }

    private IEnumerator Fade()
    {
        isFading = true;
        float elapsed = 0f;
        while (elapsed < fadeDuration)
        {
            elapsed += Time.deltaTime;
            tileMaterial?.SetFloat(OpacityName, Mathf.Lerp(originalWaterOpacity, 0f, Mathf.Clamp01(elapsed / fadeDuration)));
            yield return null;
        }
        tileMaterial?.SetFloat(OpacityName, 0f);
        gameObject.SetActive(false);
        Tweening.DelayedCall(GoneTime, ResetTile).SetLink(gameObject);
    }
}
