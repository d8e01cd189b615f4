namespace Quorvanta.Shadows;

/// <summary>Switches engine shadows off on every renderer of its object and children, as soon as it is created.</summary>
public class DisableShadowCasting : Behaviour
{
    public bool disableShadowReceiving;

    protected override void Awake() => DoDisable();

    public void DoDisable()
    {
        foreach (Renderer r in GetComponentsInChildren<Renderer>(true))
        {
            r.shadowCastingMode = ShadowCastingMode.Off;
            if (disableShadowReceiving) r.receiveShadows = false;
        }
    }
}
