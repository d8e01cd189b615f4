/// <summary>For editor tooling that keeps assets in project folders; at run time the folders are not used.</summary>
public static class DataAssetCreator
{
    public static T Create<T>(string scriptableObjName, string mapFolder, string desFolder) where T : DataAsset => DataAsset.CreateInstance<T>();

    public static T? Get<T>(string scriptableObjName, string mapFolder, string desFolder) where T : DataAsset => null;
}
