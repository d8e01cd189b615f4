using Quorvanta;

namespace Brenmark;

/// <summary>
/// Tilts the deck to the ground under four probes, from the first slope contact on; a probe that misses the ground
/// leaves the tilt as it is for that step.
/// </summary>
public class PlayerSkateboardAutoBalancingView : View<PlayerMove>
{
    public Transform? rotateTarget;
    public Transform? frontPoint;
    public Transform? rearPoint;
    public Transform? leftPoint;
    public Transform? rightPoint;
    public float alignSpeed = 8f;
    public float rayDistance = 5f;
    public float rayOffset = 1f;
    public LayerMask groundLayer;
    private bool _onSurface;
    public Vector3 leftHitPos;
    public Vector3 rightHitPos;
    public Vector3 frontHitPos;
    public Vector3 rearHitPos;
    public float diffAngleXToSlide;
    public float diffAngleZToSlide;

    public bool OnSurface => _onSurface;

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.Player.Collision.OnEnterCollision += Collision_OnEnterCollision;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.Player.Collision.OnEnterCollision -= Collision_OnEnterCollision;
    }

    protected override void OnDestroy() => Teardown();

    protected override void FixedUpdate()
    {
        if (Data.Player.Died.IsDead || !_onSurface || rotateTarget == null) return;
        if (!Probe(frontPoint, out frontHitPos) || !Probe(rearPoint, out rearHitPos) || !Probe(leftPoint, out leftHitPos) || !Probe(rightPoint, out rightHitPos)) return;
        diffAngleXToSlide = -Mathf.Atan2(frontHitPos.y - rearHitPos.y, rayOffset) * Mathf.Rad2Deg;
        diffAngleZToSlide = -Mathf.Atan2(rightHitPos.y - leftHitPos.y, rayOffset) * Mathf.Rad2Deg;
        Quaternion target = Quaternion.Euler(diffAngleXToSlide, rotateTarget.localEulerAngles.y, diffAngleZToSlide);
        rotateTarget.localRotation = Quaternion.Slerp(rotateTarget.localRotation, target, Time.fixedDeltaTime * alignSpeed);
    }

    // The slope flag stays set once raised: on flat ground the probes read level and the deck settles flat.
    private void Collision_OnEnterCollision(Collision collision, Transform source)
    {
        if (collision.collider.CompareTag(TagName.SlopeTag)) _onSurface = true;
    }

    private bool Probe(Transform? point, out Vector3 hit)
    {
        hit = Vector3.zero;
        if (point == null || !Physics.Raycast(point.position, Vector3.down, out RaycastHit info, rayDistance, groundLayer)) return false;
        hit = info.point;
        return true;
    }
}
