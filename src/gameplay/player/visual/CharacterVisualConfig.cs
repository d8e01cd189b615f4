/// <summary>The root of a skin template: the skin's animator, its double-jump trails and the pose it takes in the shop preview.</summary>
public class CharacterVisualConfig : Behaviour
{
    [EditorField] private Animator? _animator;
    [EditorField] private Material? _shopMaterial;
    [EditorField] private Vector3 _shopPosition;
    [EditorField] private Vector3 _shopEulerAngles;
    [EditorField] private TrailRenderer?[] _doubleJumpTrail = [];
    [EditorField] private SkinnedMeshRenderer?[] _skinnedMeshRenderer = [];

    public Animator? Animator => _animator;

    public Vector3 ShopPosition => _shopPosition;

    public Vector3 ShopEulerAngles => _shopEulerAngles;

    public TrailRenderer?[] DoubleJumpTrails => _doubleJumpTrail;

    public SkinnedMeshRenderer?[] SkinnedMeshRenderers => _skinnedMeshRenderer;

    /// <summary>
    /// Trails start hidden, whatever state the template was saved in, until a caller switches them
    /// on.
    /// </summary>
    protected override void Start() => ChangeDoubleJumpTrailState(false);

    public void ChangeDoubleJumpTrailState(bool isDoubleJump)
    {
        foreach (TrailRenderer? trail in _doubleJumpTrail)
        {
            // Switches the trail's whole object, so anything else on or below it goes with it;
            // empty slots are skipped.
            if (trail != null) trail.gameObject.SetActive(isDoubleJump);
        }
    }

    public void ChangeToShopMaterial()
    {
        transform.localPosition = _shopPosition;
        transform.localEulerAngles = _shopEulerAngles;
        foreach (SkinnedMeshRenderer? renderer in _skinnedMeshRenderer)
        {
            // Assigning sharedMaterial lets the renderers share one material, whereas going
            // through material would create a copy for each.
            if (renderer != null) renderer.sharedMaterial = _shopMaterial;
        }
    }

    /// <summary>Sets the shop preview's editor data: the stand-in for the editor, used by content.</summary>
    public void SetShopLook(Material? shopMaterial, Vector3 shopPosition, Vector3 shopEulerAngles)
    {
        _shopMaterial = shopMaterial;
        _shopPosition = shopPosition;
        _shopEulerAngles = shopEulerAngles;
    }

    /// <summary>
    /// The engine calls this in the editor on load and on inspector changes, so hand-set values in
    /// these three fields are overwritten by what the children hold. Passing true includes inactive
    /// children; without it, trails that are switched off would drop out of the list.
    /// </summary>
    protected override void OnValidate()
    {
        _animator = GetComponentInChildren<Animator>(true);
        _skinnedMeshRenderer = GetComponentsInChildren<SkinnedMeshRenderer>(true);
        _doubleJumpTrail = GetComponentsInChildren<TrailRenderer>(true);
    }
}
