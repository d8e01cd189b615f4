/// <summary>A speed-training station.</summary>
public class Treadmill : Behaviour
{
    public void TrainSpeed()
    {
    }
}
