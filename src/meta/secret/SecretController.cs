/// <summary>The stage's secret chests.</summary>
public class SecretController : Behaviour
{
    /// <summary>How many times the chests were dealt new skins.</summary>
    public int RefreshCount { get; private set; }

    public void RefreshChests() => RefreshCount++;
}
