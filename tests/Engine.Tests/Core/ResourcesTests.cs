namespace Velocrant.Engine.Tests.Core;

public class ResourcesTests : EngineTest
{
    [Fact]
    public void Assets_load_by_path_and_by_folder_in_registration_order()
    {
        var config = DataAsset.CreateInstance<Config>();
        var first = DataAsset.CreateInstance<Config>();
        var second = DataAsset.CreateInstance<Config>();
        GameObject template = GameObject.CreateTemplate("Coin");
        Resources.Register("VarselSdk/Varsel.VarselConfig", config);
        Resources.Register("Skins/b", first);
        Resources.Register("/Skins/a/", second);
        Resources.Register("Skins/Coin", template);
        Resources.Register("SkinsExtra/c", DataAsset.CreateInstance<Config>());

        Assert.Same(config, Resources.Load<Config>("VarselSdk/Varsel.VarselConfig"));
        Assert.Same(config, Resources.Load("varselsdk/varsel.varselconfig"));
        Assert.Same(template, Resources.Load<GameObject>("Skins/Coin"));
        Assert.Null(Resources.Load<Config>("Skins/Coin"));
        Assert.Null(Resources.Load("Skins/missing"));
        Assert.Equal([first, second], Resources.LoadAll<Config>("Skins"));
        Assert.Equal(4, Resources.LoadAll<Config>("").Length);
    }

    [Fact]
    public void A_taken_path_keeps_its_asset_and_destroyed_assets_are_not_loaded()
    {
        var kept = DataAsset.CreateInstance<Config>();
        Resources.Register("a", kept);
        Resources.Register("A", DataAsset.CreateInstance<Config>());
        Assert.Same(kept, Resources.Load("a"));
        Assert.Single(Errors);

        EngineObject.DestroyImmediate(kept);
        Assert.Null(Resources.Load("a"));
        Resources.Unregister("a");
        Resources.Register("a", DataAsset.CreateInstance<Config>());
        Assert.NotNull(Resources.Load("a"));
    }

    [Fact]
    public void Only_concrete_asset_types_can_be_created()
    {
        Assert.Null(DataAsset.CreateInstance(typeof(string)));
        Assert.Null(DataAsset.CreateInstance(typeof(DataAsset)));
        Assert.Equal(2, Errors.Count);
    }

    public sealed class Config : DataAsset
    {
        public string attributionAppToken = "";
    }
}
