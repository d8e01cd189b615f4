/// <summary>
/// A world text over the player after a coin change: it faces the camera, may fade over its last second, and
/// goes back to its pool once its life time since the last text change is over.
/// </summary>
public class FloatingText : Behaviour
{
    public TextMesh? textMesh;
    public float LifeTime = 1f;
    [EditorField] public bool FadeEnd;
    public Color TextColor = Color.white;
    public float characterSize = 0.1f;
    public float alpha = 1f;
    public float timeTemp;
    public Camera? cam;
    [EditorField] public SpriteRenderer? spriteRenderer;

    public void SetText(string text, bool isSprite, Sprite? sprite)
    {
        if (spriteRenderer != null) spriteRenderer.gameObject.SetActive(false);
        if (textMesh != null)
        {
            textMesh.text = text;
            textMesh.color = TextColor;
            timeTemp = Time.time;
            alpha = 1f;
        }
        if (isSprite && spriteRenderer != null)
        {
            spriteRenderer.gameObject.SetActive(true);
            spriteRenderer.sprite = sprite;
        }
    }

    protected override void Awake() => textMesh = GetComponent<TextMesh>();

    protected override void Start() => timeTemp = Time.time;

    protected override void OnEnable()
    {
        cam = Camera.main;
        if (textMesh != null) textMesh.characterSize = characterSize;
    }

    protected override void Update()
    {
        float t = Time.time;
        if (FadeEnd && t >= timeTemp + LifeTime - 1f) alpha = timeTemp + LifeTime - t;
        if (textMesh != null) textMesh.color = new Color(TextColor.r, TextColor.g, TextColor.b, alpha);
        if (cam != null)
        {
            transform.localScale = Vector3.one;
            transform.rotation = Quaternion.LookRotation((transform.position - cam.transform.position).normalized);
        }
        // Spawned texts would otherwise pile up: each goes back once its life is over.
        if (t >= timeTemp + LifeTime && SpawnPools.IsSpawned(transform)) SpawnPools.Despawn(transform);
    }
}
