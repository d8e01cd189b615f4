using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public sealed class RuntimeAssetUtilsTests : IDisposable
{
    private sealed class Table : DataAsset
    {
    }

    private sealed class Other : DataAsset
    {
    }

    private readonly Table _first = DataAsset.CreateInstance<Table>();
    private readonly Table _second = DataAsset.CreateInstance<Table>();
    private readonly Other _other = DataAsset.CreateInstance<Other>();

    public RuntimeAssetUtilsTests()
    {
        Resources.Register("StudioAssets/first", _first);
        Resources.Register("StudioAssets/second", _second);
        Resources.Register("StudioAssets/other", _other);
    }

    public void Dispose()
    {
        foreach (string name in new[] { "first", "second", "other" }) Resources.Unregister("StudioAssets/" + name);
    }

    [Fact]
    public void AssetsLoadByPathAndByFolder()
    {
        Assert.Equal<EngineObject>([_first, _second, _other], RuntimeAssetUtils.GetDataAssetsFromResources("StudioAssets"));
        Assert.Same(_second, RuntimeAssetUtils.GetDataAssetFromResources<Table>("StudioAssets/second"));
        Assert.Null(RuntimeAssetUtils.GetDataAssetFromResources<Table>("StudioAssets/other"));
    }

    [Fact]
    public void AssetArraysAreTypedCopiesAndAForeignAssetIsACastError()
    {
        Assert.Equal([_first, null, _second], RuntimeAssetUtils.GetDataAssetArray<Table>([_first, null, _second]));
        Assert.Null(RuntimeAssetUtils.GetDataAssetArray<Table>([]));
        Assert.Null(RuntimeAssetUtils.GetDataAssetArray<Table>(null));
        Assert.Throws<InvalidCastException>(() => RuntimeAssetUtils.GetDataAssetArray<Table>([_first, _other]));
    }
}
