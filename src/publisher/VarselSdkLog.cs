namespace Varsel;

/// <summary>An empty holder that lives through scene loads.</summary>
public sealed class VarselSdkLog : Behaviour
{
    public static VarselSdkLog? INSTANCE;

    protected override void Awake()
    {
        INSTANCE = this;
        DontDestroyOnLoad(gameObject);
    }
}
