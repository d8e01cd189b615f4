namespace Quorvanta;

/// <summary>Casts and draws the caster on the same object from its pose every frame: the eye above the object, looking forward.</summary>
public class LOSEditorDebug : Behaviour
{
    public bool isOn;
    /// <summary>Keep working while the game plays.</summary>
    public bool inGame;
    public float eyeHeight = 1.35f;
    private LOSCaster? _caster;

    public LOSCaster? caster
    {
        get
        {
            if (!_caster) _caster = GetComponent<LOSCaster>();
            return _caster;
        }
    }

    public bool Working => isOn && (!Application.isPlaying || inGame) && caster;

    protected override void Update()
    {
        if (!Working) return;
        Transform t = transform;
        caster!.CastAndBake(t.position + t.up * eyeHeight, t.forward, t.up);
        caster.Render();
    }
}
