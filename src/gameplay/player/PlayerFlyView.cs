using Quorvanta;

/// <summary>Lifts a flying player to a fixed height over the ground found below it.</summary>
public class PlayerFlyView : View<PlayerFly>
{
    public CharacterController? _characterController;
    public float flySpeed = 10f;
    public float _maxHeight;
    public float _heightOffset;
    public float _raycastDistance = 100f;
    private readonly RaycastHit[] _hits = new RaycastHit[1];

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.OnStartFly += Data_OnStartFly;
    }

    public void InvokeStartFly(bool isFlying) => Data.SetIsFlying(isFlying);

    protected override void FixedUpdate()
    {
        if (!Data.IsFlying || _characterController == null) return;
        if (_characterController.transform.position.y >= _maxHeight) return;
        UpdateMaxHeight();
        float dt = Time.fixedDeltaTime;
        Data.velocity += Vector3.up * dt * flySpeed;
        _characterController.Move(Data.velocity * dt);
    }

    public void UpdateMaxHeight()
    {
        if (_characterController == null) return;
        Vector3 origin = _characterController.transform.position;
        if (Physics.RaycastNonAlloc(new Ray(origin, Vector3.down), _hits, _raycastDistance) > 0)
            _maxHeight = _hits[0].point.y + _heightOffset;
    }

    private void Data_OnStartFly(bool isFlying)
    {
        if (!isFlying) return;
        Data.Player.Animation.ChangeAnimationState(AnimationState.Fly, 1f);
        Data.velocity = Vector3.zero;
    }
}
