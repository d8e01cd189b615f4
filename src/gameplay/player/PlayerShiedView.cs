using Quorvanta;

/// <summary>Shows the shield around the player and counts its time down, paused while the player is dead.</summary>
public class PlayerShiedView : View<PlayerShied>
{
    [EditorField] private GameObject? _shied;
    public float realmingTime;
    public bool isShied;

    protected override void OnSetup()
    {
        base.OnSetup();
        // The data object dies with the player, so the subscription is never removed.
        Data.OnShiedChanged += HandleShiedChange;
    }

    protected override void Update()
    {
        isShied = Data.IsShied;
        if (Data.Player.Died.IsDead || realmingTime <= 0f) return;
        realmingTime -= Time.deltaTime;
        if (realmingTime <= 0f) DeActivateShied();
    }

    public void HandleShiedChange(bool isShied)
    {
        if (_shied != null) _shied.SetActive(isShied);
        if (isShied) realmingTime = Data.TimeShied;
    }

    public void DeActivateShied()
    {
        Data.IsShied = false;
        Data.OnShiedChanged?.Invoke(false);
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetShied(GameObject? shied) => _shied = shied;
}
