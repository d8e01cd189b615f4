/// <summary>The skin table.</summary>
public class SkinDatasSO : DataAsset
{
}
