/// <summary>Scrolls its belt's texture along; the belt takes its own material copy, so belts sharing a material scroll apart. It moves nothing.</summary>
public class ConveyorBelt : Behaviour
{
    public Renderer? planeRenderer;
    public float speed = 1f;

    private Material? _material;
    private Vector2 _offset;

    protected override void Start()
    {
        if (planeRenderer == null)
        {
            Debug.LogError($"ConveyorBelt on \"{gameObject.name}\" has no renderer to scroll");
            return;
        }
        _material = planeRenderer.material;
        if (_material != null) _offset = _material.mainTextureOffset;
    }

    protected override void Update()
    {
        if (_material == null) return;
        _offset.y += speed * Time.deltaTime;
        _material.mainTextureOffset = _offset;
    }
}
