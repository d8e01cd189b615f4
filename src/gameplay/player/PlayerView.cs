using Quorvanta;

/// <summary>The root view of the player template: follow points for pets, the visual container and the body.</summary>
public class PlayerView : View<Player>
{
    private const RigidbodyConstraints FreezeAll = (RigidbodyConstraints)126;

    [EditorField] private Transform? _container;
    [EditorField] private Transform?[] _pointsFollow = [];
    [EditorField] private Transform? _ShotPoint;

    public CharacterController? characterController;
    public Rigidbody? Rb;
    public CapsuleCollider? Col;

    public Transform? Container => _container;

    public Transform? ShotPoint => _ShotPoint;

    public Transform?[] GetPointsFollow() => _pointsFollow;

    public Transform? GetPointFollow(int index) =>
        index < 0 || _pointsFollow == null || index >= _pointsFollow.Length ? null : _pointsFollow[index];

    public Transform GetPointFollowNotNull(int index) => GetPointFollow(index) ?? transform;

    public void ActivePhysics(bool active)
    {
        if (characterController != null) characterController.enabled = active;
        if (Col != null) Col.isTrigger = !active;
        if (Rb != null) Rb.constraints = active ? RigidbodyConstraints.None : FreezeAll;
    }

    public void HackSpeed(float speed)
    {
        Data.PlayerProfile._speed = speed;
        Data.PlayerProfile._SpeedForALLMode = speed;
    }

    public void HackStamina(float stamina) => Data.PlayerProfile.Stamina = stamina;

    public void HackSpeedTraining(float points) => Data.PlayerProfile.TrainingSpeedPoints = points;

    protected override void OnValidate()
    {
        characterController = GetComponent<CharacterController>();
        Rb = GetComponentInChildren<Rigidbody>();
        Col = GetComponentInChildren<CapsuleCollider>();
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetParts(Transform? container, Transform?[] pointsFollow, Transform? shotPoint)
    {
        _container = container;
        _pointsFollow = pointsFollow;
        _ShotPoint = shotPoint;
    }
}
