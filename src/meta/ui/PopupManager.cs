/// <summary>Holder of the game scene's popup panels.</summary>
public class PopupManager : Behaviour
{
}
