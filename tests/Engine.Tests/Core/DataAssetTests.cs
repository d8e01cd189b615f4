namespace Velocrant.Engine.Tests.Core;

public class DataAssetTests : EngineTest
{
    public sealed class Moments : DataAsset
    {
        public readonly List<string> seen = [];
        public int setByContent;

        protected override void OnCreated() => seen.Add($"created {setByContent}");

        protected override void OnEnable() => seen.Add($"enabled {setByContent}");

        protected override void OnDisable() => seen.Add("disabled");
    }

    [Fact]
    public void An_asset_is_enabled_once_after_content_sets_it_and_disabled_when_destroyed()
    {
        var asset = DataAsset.CreateInstance<Moments>();
        asset.setByContent = 7;
        EngineLoop.SendEnable(asset);
        EngineLoop.SendEnable(asset);
        EngineObject.DestroyImmediate(asset);
        Assert.Equal(["created 0", "enabled 7", "disabled"], asset.seen);
    }

    [Fact]
    public void An_asset_never_enabled_is_not_disabled_and_a_reset_disables_the_enabled_ones()
    {
        var never = DataAsset.CreateInstance<Moments>();
        var enabled = DataAsset.CreateInstance<Moments>();
        EngineLoop.SendEnable(enabled);
        EngineLoop.Reset();
        Assert.Equal(["created 0"], never.seen);
        Assert.Equal(["created 0", "enabled 0", "disabled"], enabled.seen);
    }
}
