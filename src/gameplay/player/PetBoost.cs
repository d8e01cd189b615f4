/// <summary>The pets' boost as the pet manager of the scene reports it.</summary>
public static class PetBoost
{
    /// <summary>The pet manager's total; the manager pushes only once it exists, so 0 is what a read without one gives.</summary>
    public static float Read() => PetManager.Instance == null ? 0f : PetManager.Instance.GetTotalBoost();
}
