/// <summary>The training tables.</summary>
public class DataTrainingSO : DataAsset
{
}
