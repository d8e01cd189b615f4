/// <summary>The player as the meta parts reach it: through the scene locator's player controller view, once set up.</summary>
internal static class LocatorPlayer
{
    /// <summary>Null outside a game scene with a player.</summary>
    public static Player? Current
    {
        get
        {
            ViewController? locator = ViewController.Instance;
            PlayerControllerView? view = locator == null ? null : locator.playerControllerView;
            return view != null && view.IsSetupGeneric ? view.Data.Player : null;
        }
    }

    /// <summary>Null outside a game scene with a player.</summary>
    public static PlayerProfile? Profile => Current?.PlayerProfile;
}
