/// <summary>The pets' boost as the scene's pet manager reports it; none without a pet manager.</summary>
public static class PetBoost
{
    public static float Read()
    {
        ViewController? locator = ViewController.Instance;
        return locator == null || locator.petManager == null ? 0f : locator.petManager.GetTotalBoost();
    }
}
