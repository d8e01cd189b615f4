using Quorvanta;

/// <summary>Swimming in "Water" triggers while stamina lasts; the swim animation holds for as long as the player is in water.</summary>
public class PlayerSwimView : View<PlayerSwim>
{
    private const string WaterTag = "Water";

    public CharacterController? _characterController;
    public float waterDrag = 0.1f;
    public float buoyancyForce = 6f;
    public float deadzone = 0.1f;
    public bool isSwimming;
    public bool isInWater;

    private Player Player => Data.Player;

    protected override void OnSetup()
    {
        base.OnSetup();
        Player.Collision.OnEnterTrigger += Collision_OnEnterTrigger;
        Player.Collision.OnExitTrigger += Collision_OnExitTrigger;
        Data.OnStartSwim += Data_OnStartSwim;
        Data.SetCanSwim(true);
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Player.Collision.OnEnterTrigger -= Collision_OnEnterTrigger;
        Player.Collision.OnExitTrigger -= Collision_OnExitTrigger;
        Data.OnStartSwim -= Data_OnStartSwim;
    }

    protected override void OnDestroy() => Teardown();

    protected override void FixedUpdate()
    {
        isSwimming = Data.IsSwimming;
        isInWater = Data.IsInWater;
        float stamina = Player.Stamina.CurrentStamina;
        if (stamina <= 0f && Data.IsSwimming)
        {
            Data.SetIsSwimming(false);
            Data.velocity = Vector3.zero;
        }
        else if (stamina > 0f && Data.IsInWater)
        {
            Data.SetIsInWater(true);
        }
    }

    public void TestSetInWater(bool inWater) => Data.SetIsInWater(inWater);

    public void TestSetCanSwim(bool canSwim) => Data.SetCanSwim(canSwim);

    /// <summary>One step of floating up against the water's drag.</summary>
    public void HandleSwimming()
    {
        float dt = Time.deltaTime;
        Data.velocity = (Data.velocity + Vector3.up * buoyancyForce * dt) * waterDrag;
        if (_characterController != null) _characterController.Move(Data.velocity * dt);
    }

    private void Collision_OnEnterTrigger(Collider collider, Transform source)
    {
        if (collider.CompareTag(WaterTag)) Data.SetIsInWater(true);
    }

    private void Collision_OnExitTrigger(Collider collider, Transform source)
    {
        if (collider.CompareTag(WaterTag)) Data.SetIsInWater(false);
    }

    private void Data_OnStartSwim(bool isSwimming) =>
        Player.Animation.ChangeAnimationState(Data.IsInWater ? AnimationState.Swim : AnimationState.Idle, 1f);
}
