/// <summary>Keeper of the player's pets.</summary>
public class PetManager : Behaviour
{
}
