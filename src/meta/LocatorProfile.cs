/// <summary>The player's profile as the meta panels reach it: through the locator's player controller view.</summary>
internal static class LocatorProfile
{
    /// <summary>Null outside a game scene with a player.</summary>
    public static PlayerProfile? Current
    {
        get
        {
            ViewController? locator = ViewController.Instance;
            if (locator == null || locator.playerControllerView == null) return null;
            return locator.playerControllerView.Data?.Player.PlayerProfile;
        }
    }
}
