namespace _Velocrant.Scripts.Train;

/// <summary>Keeper of the VIP training levels.</summary>
public class VipTrainingManager : Behaviour
{
}
