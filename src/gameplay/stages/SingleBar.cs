/// <summary>A stamina-training station.</summary>
public class SingleBar : Behaviour
{
    public void TrainStamina()
    {
    }
}
