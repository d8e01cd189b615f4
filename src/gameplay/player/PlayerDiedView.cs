using System.Collections;
using _Velocrant.Scripts;
using Quorvanta;

/// <summary>Turns kill requests and "Trap"/"TrapTele" triggers into one death: effect, sound, hidden character, then the map's revive.</summary>
public class PlayerDiedView : View<PlayerDied>
{
    private const string TrapTag = "Trap";
    private const string TrapTeleTag = "TrapTele";
    private const float TrapDelay = 0.5f;

    [EditorField] private ParticleSystem? _fxDeath;
    public GameObject? characterContainer;
    public GameObject? vehicleContainer;
    public float delayDied = TrapDelay;
    private Coroutine? _coDeath;

    private Player Player => Data.Player;

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.OnPlayerRevived += Data_OnPlayerRevived;
        Data.OnPlayerDied += InvokeDead;
        Data.OnHandlerDied += HandlePlayerDeath;
        Player.Collision.OnEnterTrigger += Data_OnEnterTrigger;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnPlayerRevived -= Data_OnPlayerRevived;
        Player.Collision.OnEnterTrigger -= Data_OnEnterTrigger;
    }

    protected override void OnDestroy() => Teardown();

    // Switching the player off (a teleport) ends the death routine; a stale handle would block every later death.
    protected override void OnDisable() => _coDeath = null;

    public void HandlePlayerDeath(bool isDelay)
    {
        delayDied = isDelay ? TrapDelay : 0f;
        if (Data.IsDead || _coDeath != null) return;
        _coDeath = StartCoroutine(CoDeath());
    }

    public void InvokeDead()
    {
        Data.SetDead(true);
        HideCharacter();
    }

    public void Revive() => Data.InvokePlayerRevived();

    public void ShowWannaSkipPopup()
    {
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetFxDeath(ParticleSystem? fxDeath) => _fxDeath = fxDeath;

    private IEnumerator CoDeath()
    {
        yield return new WaitForSeconds(delayDied);
        Data.SetDead(true);
        Data.InvokeOnPlayerDied();
        HideCharacter();
        AudioManager.Instance?.PlaySfx(SoundName.SfxDeath, false);
        ViewController? locator = ViewController.Instance;
        if (locator != null && locator.mapControllerView != null) locator.mapControllerView.KillAndReivedPlayer();
        _coDeath = null;
    }

    private void HideCharacter()
    {
        if (_fxDeath != null) _fxDeath.Play();
        if (vehicleContainer != null) vehicleContainer.SetActive(false);
        if (characterContainer != null) characterContainer.SetActive(false);
    }

    private void Data_OnPlayerRevived()
    {
        Data.IsDead = false;
        if (characterContainer != null) characterContainer.SetActive(true);
        if (vehicleContainer != null) vehicleContainer.SetActive(true);
        if (_fxDeath != null) _fxDeath.Stop();
    }

    private void Data_OnEnterTrigger(Collider collider, Transform source)
    {
        if (Data.IsDead) return;
        if (collider.CompareTag(TrapTag))
        {
            if (!Player.Shied.IsShied) HandlePlayerDeath(true);
        }
        else if (collider.CompareTag(TrapTeleTag))
        {
            HandlePlayerDeath(false);
        }
    }
}
