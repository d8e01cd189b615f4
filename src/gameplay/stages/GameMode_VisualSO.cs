namespace _Velocrant.Scripts.GameMode;

public class GameMode_VisualSO : DataAsset
{
    public string Name = "";
    public Sprite? Icon;
}
