namespace Quorvanta;

/// <summary>Keeps its scene object through scene loads; it does not look for other copies.</summary>
public class DontDestroyOnLoadSingle : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
