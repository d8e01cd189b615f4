/*
 * Fits the player to the configured board and plays board tricks on jump requests. ChangeVisual
 * runs at setup and whenever PlayerVehicle raises OnUpdateCurrentVehicle: it empties the
 * container, publishes the board, hands its animator to the tricks and copies its sphere to the
 * player. Jump requests then play the trick at _currentAnimIdx, with _isCooldown blocking more
 * until the delayed Cooldown call clears it.
 */
using Quorvanta;

/// <summary>
/// Stands the player on the template's board: the board's sphere becomes the player's collider and ground check and
/// lifts the character onto the deck; each jump request plays a trick, at most one per cooldown.
/// </summary>
public class PlayerVehicleView : View<PlayerVehicle>
{
    private const float TrickCooldown = 0.25f;
    private static readonly Vector3 StandOffset = new(0f, -0.185f, 0f);

    public CharacterAnimation?[] animations = [];
    public Transform? container;
    public Transform? playerContainer;
    public GameObject? playerView;
    /// <summary>
    /// The trick the next accepted request will play, not the one playing now; the first is entry
    /// 0.
    /// </summary>
    private int _currentAnimIdx;
    private bool _isCooldown;
    [EditorField] private VehicleVisualConfig? _skateboardVisualConfig;
    private SphereCollider? _collider;

    public SphereCollider? Collider => _collider;

    public bool IsCooldown => _isCooldown;

    public int CurrentAnimIdx => _currentAnimIdx;

    private Player Player => Data.Player;

    protected override void OnSetup()
    {
        base.OnSetup();
        Player.Jump.OnPlayerJump += Data_OnPlayerJump;
        Player.Died.OnPlayerRevived += Data_OnPlayerRevived;
        Data.OnUpdateCurrentVehicle += ChangeVisual;
        ChangeVisual();
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Player.Jump.OnPlayerJump -= Data_OnPlayerJump;
        Player.Died.OnPlayerRevived -= Data_OnPlayerRevived;
        Data.OnUpdateCurrentVehicle -= ChangeVisual;
    }

    protected override void OnDestroy() => Teardown();

    public void ChangeVisual()
    {
        if (container != null) container.ClearChildren();
        Data.VehicleView = _skateboardVisualConfig;
        Animator? animator = _skateboardVisualConfig == null ? null : _skateboardVisualConfig.Animator;
        foreach (CharacterAnimation? animation in animations)
        {
            if (animation != null) animation.Initialize(animator);
        }
        UpdateVehicleCollider();
    }

    /// <summary>
    /// Reacts to the request itself, whether or not a jump follows. Requests at 0, 0.1 and 0.3 s
    /// play tricks at 0 and 0.3 s.
    /// </summary>
    public void Data_OnPlayerJump()
    {
        if (_isCooldown || animations.Length == 0) return;
        _isCooldown = true;
        Invoke(nameof(Cooldown), TrickCooldown);
        CharacterAnimation? trick = animations[_currentAnimIdx];
        if (trick != null) trick.Play();
        // The upper bound is exclusive for integers, so three tricks give 0 to 2; the same one may
        // come up again.
        _currentAnimIdx = Random.Range(0, animations.Length);
    }

    public void Data_OnPlayerRevived()
    {
        // Drops whatever local rotation the board had at death, so the ride restarts level with
        // its parent.
        if (_skateboardVisualConfig != null) _skateboardVisualConfig.transform.localRotation = Quaternion.identity;
    }

    public void Cooldown() => _isCooldown = false;

    /// <summary>Sets the board: the stand-in for the editor, used by content.</summary>
    public void SetSkateboard(VehicleVisualConfig? skateboard) => _skateboardVisualConfig = skateboard;

    private void UpdateVehicleCollider()
    {
        SphereCollider? source = _skateboardVisualConfig == null ? null : _skateboardVisualConfig.GetComponent<SphereCollider>();
        // Without a source sphere or player root, the collider, ground radius and character
        // position keep their earlier values.
        if (source == null || playerView == null)
        {
            Debug.LogError("The vehicle view needs a board with a sphere collider and the player's root object", this);
            return;
        }
        _collider = playerView.GetComponent<SphereCollider>();
        // Added only when missing, so repeated board changes resize one collider instead of
        // stacking new ones.
        if (_collider == null) _collider = playerView.AddComponent<SphereCollider>();
        _collider.center = source.center;
        _collider.radius = source.radius;
        // Kept equal to the collider's radius, so the ground check matches the sphere that touches
        // the ground.
        Player.Jump.GroundSphereRadius = source.radius;
        // A sphere centre of (0, 0.5, 0) puts the character at (0, 0.315, 0).
        if (playerContainer != null) playerContainer.localPosition = source.center + StandOffset;
    }
}
