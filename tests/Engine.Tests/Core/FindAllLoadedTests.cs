namespace Velocrant.Engine.Tests.Core;

public class FindAllLoadedTests : EngineTest
{
    [Fact]
    public void Finds_scene_objects_templates_and_assets_inactive_ones_included()
    {
        var scene = new GameObject("scene");
        var off = new GameObject("off");
        off.transform.SetParent(scene.transform);
        off.SetActive(false);
        off.AddComponent<Tagged>();
        GameObject template = GameObject.CreateTemplate("template", t => t.AddComponent<Tagged>());
        var asset = DataAsset.CreateInstance<Table>();
        var gone = DataAsset.CreateInstance<Table>();
        EngineObject.DestroyImmediate(gone);

        Assert.Equal([scene, off, template], EngineObject.FindAllLoaded<GameObject>());
        Assert.Equal([off, template], EngineObject.FindAllLoaded(typeof(Tagged)).Select(c => ((Tagged)c).gameObject));
        Assert.Equal([asset], EngineObject.FindAllLoaded<Table>());
        Assert.Equal(EngineObject.FindAllLoaded<EngineObject>().Length, EngineObject.FindAllLoaded<EngineObject>().Distinct().Count());
    }

    public sealed class Tagged : Behaviour;

    public sealed class Table : DataAsset;
}
