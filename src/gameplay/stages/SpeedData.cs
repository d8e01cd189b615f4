/// <summary>One speed level: the training points it needs and the move speed it gives.</summary>
[Serializable]
public class SpeedData
{
    public float speedTraining;
    public float speedReal;

    public SpeedData(float speedTraining, float speedReal)
    {
        this.speedTraining = speedTraining;
        this.speedReal = speedReal;
    }

    public override string ToString() => $"({speedTraining}, {speedReal})";
}
