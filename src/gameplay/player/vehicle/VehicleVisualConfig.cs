/// <summary>The root of a vehicle visual: its animator, its jump trails and its shop preview pose; its sphere collider gives its size.</summary>
public class VehicleVisualConfig : Behaviour
{
    [EditorField] private TrailRenderer?[] _jumpTrail = [];
    [EditorField] private Vector3 _shopPosition;
    [EditorField] private Vector3 _shopEulerAngles;
    [EditorField] private Animator? _animator;

    public Animator? Animator => _animator;

    public Vector3 ShopPosition => _shopPosition;

    public Vector3 ShopEulerAngles => _shopEulerAngles;

    public void ChangeToShopMaterial()
    {
        transform.localPosition = _shopPosition;
        transform.localEulerAngles = _shopEulerAngles;
        if (_animator != null) _animator.enabled = false;
    }

    public void ChangeJumpTrailState(bool isJump)
    {
        foreach (TrailRenderer? trail in _jumpTrail)
        {
            if (trail != null) trail.gameObject.SetActive(isJump);
        }
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetParts(TrailRenderer?[] jumpTrail, Vector3 shopPosition, Vector3 shopEulerAngles, Animator? animator)
    {
        _jumpTrail = jumpTrail;
        _shopPosition = shopPosition;
        _shopEulerAngles = shopEulerAngles;
        _animator = animator;
    }
}
