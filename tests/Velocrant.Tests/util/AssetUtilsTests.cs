using Quorvanta;

namespace Velocrant.Tests.Util;

public class AssetUtilsTests : IDisposable
{
    private readonly string _dataPath = Application.dataPath;

    public AssetUtilsTests()
    {
        EngineLoop.Reset();
        Application.dataPath = "/p/Assets";
    }

    public void Dispose() => Application.dataPath = _dataPath;

    [Theory]
    [InlineData(@"Assets\x.png", "/p/Assets/x.png")]
    [InlineData("Assets/a/b.asset", "/p/Assets/a/b.asset")]
    [InlineData("/r/y.png", "/r/y.png")]
    public void ConvertPathToAbsolute_joins_the_project_folder(string relative, string expected) =>
        Assert.Equal(expected, AssetUtils.ConvertPathToAbsolute(relative));

    [Theory]
    [InlineData("/p/Assets/x.png", "Assets/x.png")]
    [InlineData(@"\p\Assets\d\x.png", "Assets/d/x.png")]
    [InlineData("/q/Assets/y.png", "Assets/y.png")]
    [InlineData("/q/Assets/n/Assets/z.png", "Assets/z.png")]
    public void ConvertPathToRelative_cuts_at_the_asset_folder(string absolute, string expected) =>
        Assert.Equal(expected, AssetUtils.ConvertPathToRelative(absolute));

    [Fact]
    public void Paths_without_an_asset_folder_are_argument_errors()
    {
        Assert.ThrowsAny<ArgumentException>(() => AssetUtils.ConvertPathToRelative("/q/y.png"));
        Application.dataPath = "/p/data";
        Assert.ThrowsAny<ArgumentException>(() => AssetUtils.ConvertPathToAbsolute("Assets/x.png"));
    }

    [Fact]
    public void Finds_every_loaded_object_and_the_live_components_on_scene_objects()
    {
        var on = new GameObject("on");
        on.AddComponent<Marker>();
        var off = new GameObject("off");
        Marker hidden = off.AddComponent<Marker>();
        off.SetActive(false);
        GameObject template = GameObject.CreateTemplate("template", t => t.AddComponent<Marker>());
        var asset = DataAsset.CreateInstance<Table>();
        var destroyed = new GameObject("destroyed");
        destroyed.AddComponent<Marker>();
        EngineObject.DestroyImmediate(destroyed);
        hidden.hideFlags = HideFlags.HideAndDontSave;

        Assert.Equal([on, off, template], AssetUtils.FindAllAssets<GameObject>());
        Assert.Equal([asset], AssetUtils.FindAllAssets(typeof(Table)));
        Assert.Equal(["on", "off", "template"], AssetUtils.FindAllAssetComponents<Marker>().Select(m => m.gameObject.name));
        Assert.Equal(3, AssetUtils.FindAllAssetComponents(typeof(Behaviour)).Count);

        AssetUtils.SetDirty(asset);
    }

    public sealed class Marker : Behaviour;

    public sealed class Table : DataAsset;
}
