using Quorvanta;

/// <summary>
/// Turns the player into the special shift visual and back; operations for scene bindings. The shifted copy shows
/// once the shift effect has played for a moment.
/// </summary>
public class PlayerShiftView : View<PlayerShift>
{
    private const float ShowDelay = 0.25f;

    [EditorField] private ParticleSystem? _fxShift;
    [EditorField] private ParticleSystem? _fxDeShift;
    [EditorField] private CharacterVisualConfig? _shifter;
    [EditorField] private Transform? _container;

    protected override void OnDestroy() => Teardown();

    public void Data_OnActiveShifter()
    {
        if (_fxShift != null) _fxShift.Play();
        Data.OnShifting = true;
        if (_shifter == null || _container == null)
        {
            Debug.LogError("The player's shift view has no shifter visual or container", this);
            return;
        }
        _container.ClearChildren();
        CharacterVisualConfig copy = EngineObject.Instantiate(_shifter, _container);
        copy.gameObject.SetActive(false);
        Tweening.DelayedCall(ShowDelay, () =>
        {
            if (copy != null) copy.gameObject.SetActive(true);
        });
        Data.Player.Visual.InvokeOnPlayerVisualChanged(copy);
    }

    /// <summary>The rebuild that follows shows the equipped skin again, not the shifter the shift published.</summary>
    public void Data_OnDeActiveShifter()
    {
        Data.OnShifting = false;
        if (_fxDeShift != null) _fxDeShift.Play();
        PlayerVisual visual = Data.Player.Visual;
        if (PlayerVisual.EquippedSkinTemplate() is CharacterVisualConfig equipped) visual.CurrentVisualConfig = equipped;
        visual.InvokeUpdateCurrentVisual();
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetParts(ParticleSystem? fxShift, ParticleSystem? fxDeShift, CharacterVisualConfig? shifter, Transform? container)
    {
        _fxShift = fxShift;
        _fxDeShift = fxDeShift;
        _shifter = shifter;
        _container = container;
    }
}
