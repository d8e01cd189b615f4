using Quorvanta;

/// <summary>Builds the current skin's visual in the player's container and republishes the live copy.</summary>
public class PlayerVisualView : View<PlayerVisual>
{
    [EditorField] private Transform? _container;
    [EditorField] private ParticleSystem? _fxShift;
    private CharacterVisualConfig? _visual;

    public CharacterVisualConfig? Visual => _visual;

    protected override void OnSetup()
    {
        base.OnSetup();
        ChangeVisual();
        Data.OnUpdateCurrentVisual += ChangeVisual;
        Data.OnShiftFXPlayed += HandlePlayFx;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnUpdateCurrentVisual -= ChangeVisual;
    }

    protected override void OnDestroy() => Teardown();

    /// <summary>
    /// Without a skin to build (no skin table in the scene), the visual the template holds in its container stays
    /// and is published in its place.
    /// </summary>
    public void ChangeVisual()
    {
        if (_container == null)
        {
            Debug.LogError("The player's visual view has no container", this);
            return;
        }
        CharacterVisualConfig? template = Data.CurrentVisualConfig;
        if (template == null)
        {
            _visual = _container.GetComponentInChildren<CharacterVisualConfig>(true);
            if (_visual == null) Debug.LogError("The player has no skin visual to show", this);
            Data.InvokeOnPlayerVisualChanged(_visual);
            return;
        }
        _container.ClearChildren();
        _visual = EngineObject.Instantiate(template, _container);
        Data.InvokeOnPlayerVisualChanged(_visual);
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetParts(Transform? container, ParticleSystem? fxShift)
    {
        _container = container;
        _fxShift = fxShift;
    }

    private void HandlePlayFx()
    {
        if (_fxShift != null) _fxShift.Play();
    }
}
