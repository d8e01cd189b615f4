namespace Quorvanta;

/// <summary>Scrolls a texture of a renderer by moving its offset each frame through the shared property block.</summary>
public class TextureRunner : Behaviour
{
    public Vector2 speed = new(1f, 0f);
    public int matIndex = -1;
    public Renderer? manualTarget;
    public string textureName = "_MainTex";
    /// <summary>The texture's scale (x, y) and offset (z, w); the offset grows without wrapping.</summary>
    public Vector4 curr;

    [EditorField]
    private Renderer? _target;

    public Renderer? Target => manualTarget ? manualTarget : this.AutoGetAndCache(ref _target, includeInactive: true);

    public string VecName => textureName + "_ST";

    protected override void Awake()
    {
        if (Target is { } target && target.material is { } material) curr = material.GetVector(VecName);
    }

    protected override void Update()
    {
        if (speed.sqrMagnitude <= 0f) return;
        float dt = Time.deltaTime;
        curr.z += speed.x * dt;
        curr.w += speed.y * dt;
        if (Target is not { } target || !target) return;
        MaterialPropertyBlock block = RenderUtils.MPB;
        if (matIndex < 0)
        {
            target.GetPropertyBlock(block);
            block.SetVector(VecName, curr);
            target.SetPropertyBlock(block);
        }
        else
        {
            target.GetPropertyBlock(block, matIndex);
            block.SetVector(VecName, curr);
            target.SetPropertyBlock(block, matIndex);
        }
    }
}
