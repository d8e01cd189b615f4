namespace _Velocrant.Scripts.Train;

[Serializable]
public class VIPLevelData
{
    public int level;
    public string description = "";
}
