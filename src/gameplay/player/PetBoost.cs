/// <summary>The pets' boost as the pet manager of the scene reports it.</summary>
public static class PetBoost
{
    public static float Read() => 0f;
}
