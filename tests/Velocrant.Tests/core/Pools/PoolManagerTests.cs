using Quorvanta.Pool;

namespace Velocrant.Tests.Core;

public class PoolManagerTests
{
    private readonly PoolManager _manager;
    private readonly GameObject _coin;

    public PoolManagerTests()
    {
        EngineLoop.Reset();
        var host = new GameObject("pools");
        host.transform.position = new Vector3(5f, 0f, 0f);
        _manager = host.AddComponent<PoolManager>();
        _coin = GameObject.CreateTemplate("Coin");
    }

    [Fact]
    public void FirstSpawnMakesANamedContainerWithOneCloneAndASecondSpawnGrowsIt()
    {
        GameObject first = _manager.SpawnObject(_coin, new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 90f, 0f));
        Transform container = _manager.transform.Find("Coin Pool")!;
        Assert.NotNull(container);
        Assert.Equal(1, container.childCount);
        Assert.True(first.activeSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), first.transform.position);

        GameObject second = _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity);
        Assert.NotSame(first, second);
        Assert.Equal(2, container.childCount);
        Assert.Same(PoolManager.Current, _manager);
    }

    [Fact]
    public void WarmPoolOfThreeHandsOutRoundRobinThenGrowsByOne()
    {
        _manager.WarmPool(_coin, 3, false);
        Transform container = _manager.transform.Find("Coin Pool")!;
        GameObject[] warmed = [.. container.Cast<Transform>().Select(t => t.gameObject)];
        Assert.All(warmed, go => Assert.False(go.activeSelf));

        GameObject[] spawned = [.. Enumerable.Range(0, 3).Select(_ => _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity))];
        Assert.Equal([warmed[1], warmed[2], warmed[0]], spawned);

        _manager.ReleaseObject(warmed[1]);
        Assert.Same(warmed[1], _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity));
        GameObject grown = _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity);
        Assert.DoesNotContain(grown, warmed);
        Assert.Equal(4, container.childCount);
    }

    [Fact]
    public void WarmingAPoolTwiceWarns()
    {
        _manager.WarmPool(_coin, 1, false);
        using LogCapture logged = new();
        _manager.WarmPool(_coin, 5, false);
        Assert.Equal([("Pool for prefab Coin has already been created", LogType.Warning)], logged.Lines);
        Assert.Equal(1, _manager.transform.Find("Coin Pool")!.childCount);
    }

    [Fact]
    public void ReleasingTwiceOrReleasingAStrangerDeactivatesResetsScaleAndWarns()
    {
        GameObject clone = _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity);
        clone.transform.localScale = new Vector3(2f, 2f, 2f);
        _manager.ReleaseObject(clone);
        Assert.False(clone.activeSelf);
        Assert.Equal(Vector3.one, clone.transform.localScale);

        var stranger = new GameObject("stranger");
        stranger.transform.localScale = new Vector3(3f, 3f, 3f);
        using LogCapture logged = new();
        clone.SetActive(true);
        _manager.ReleaseObject(clone);
        _manager.ReleaseObject(stranger);
        _manager.ReleaseObject(null);

        Assert.False(clone.activeSelf);
        Assert.False(stranger.activeSelf);
        Assert.Equal(Vector3.one, stranger.transform.localScale);
        Assert.Equal(
        [
            ("No pool contains the object: Coin(Clone)", LogType.Warning),
            ("No pool contains the object: stranger", LogType.Warning),
        ], logged.Lines);
    }

    [Theory]
    [InlineData(false, 3.9f, 4.1f)]
    [InlineData(true, 1.9f, 2.1f)]
    public void LifeTimeRunsInScaledTimeForTemplatesAndRealTimeForElements(bool element, float stillOut, float released)
    {
        _manager.AddPrefab(GameObject.CreateTemplate("Spark", t => t.AddComponent<Spark>()).GetComponent<Spark>()!);
        Time.timeScale = 0.5f;
        GameObject clone = element
            ? _manager.SpawnObject<Spark>(Vector3.zero, Quaternion.identity, 2f)!.gameObject
            : _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity, 2f);

        RunFor(stillOut);
        Assert.True(clone.activeSelf);
        RunFor(released - stillOut);
        Assert.False(clone.activeSelf);
        Assert.Same(clone, element
            ? _manager.SpawnObject<Spark>(Vector3.zero, Quaternion.identity)!.gameObject
            : _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity));
    }

    [Fact]
    public void ALifeTimeBelongsToOneHandOut()
    {
        GameObject clone = _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity, 2f);
        RunFor(1f);
        _manager.ReleaseObject(clone);
        RunFor(0.5f);
        Assert.Same(clone, _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity));
        RunFor(1f);
        Assert.True(clone.activeSelf, "the first hand-out's life time must not release the second");

        _manager.ReleaseObject(clone);
        Assert.Same(clone, _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity, 2f));
        RunFor(1.9f);
        Assert.True(clone.activeSelf);
        RunFor(0.2f);
        Assert.False(clone.activeSelf);
    }

    [Fact]
    public void ReleaseAllLeavesClonesVisibleAndFreeForReuse()
    {
        GameObject clone = _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity, 1f);
        clone.transform.localScale = new Vector3(4f, 4f, 4f);

        _manager.ReleaseAllObject();
        Assert.True(clone.activeSelf);
        Assert.Equal(Vector3.one, clone.transform.localScale);

        Assert.Same(clone, _manager.SpawnObject(_coin, Vector3.zero, Quaternion.identity));
        RunFor(1.5f);
        Assert.True(clone.activeSelf);
        Assert.Equal(1, _manager.transform.Find("Coin Pool")!.childCount);
    }

    [Fact]
    public void ElementTemplatesRegisterOnceAndABaseTypePicksTheFirstOfItsKind()
    {
        Spark spark = GameObject.CreateTemplate("Spark", t => t.AddComponent<Spark>()).GetComponent<Spark>()!;
        BigSpark big = GameObject.CreateTemplate("BigSpark", t => t.AddComponent<BigSpark>()).GetComponent<BigSpark>()!;
        _manager.AddPrefab([big, spark]);
        _manager.AddPrefab(big);

        Assert.Same(big, _manager.PrefabTypeContainer.GetPrefab<Spark>(out Spark? found));
        Assert.Same(big, found);
        Assert.Null(_manager.PrefabTypeContainer.GetPrefab<Other>(out _));

        _manager.WarmPool<Spark>(2);
        Transform container = _manager.transform.Find("BigSpark Pool")!;
        Assert.Equal(2, container.childCount);
        Assert.All(container.Cast<Transform>(), t => Assert.IsType<BigSpark>(t.GetComponent<PrefabPoolElement>()));
    }

    [Fact]
    public void ElementsArePlacedUnderTheirContainerAndReleaseThemselves()
    {
        _manager.AddPrefab(GameObject.CreateTemplate("Spark", t => t.AddComponent<Spark>()).GetComponent<Spark>()!);
        Spark spark = _manager.SpawnAndPlay<Spark>()!;
        Assert.Equal(Vector3.zero, spark.transform.position);

        _manager.SpawnListObj<Spark>(new Vector3(1f, 0f, 0f), 2.5f);
        _manager.SpawnListObj<Spark>(Vector3.zero, 0f);
        Transform container = _manager.transform.Find("Spark Pool")!;
        Assert.Equal(4, container.childCount);
        Assert.Equal(3, container.Cast<Transform>().Count(t => t.localPosition == new Vector3(1f, 0f, 0f)));

        spark.Release();
        Assert.False(spark.gameObject.activeSelf);
        Assert.Same(spark, _manager.SpawnAndPlay<Spark>());
    }

    [Fact]
    public void SpawningAnElementTypeWithoutATemplateLogsAnErrorAndSpawnsNothing()
    {
        using LogCapture logged = new();
        Assert.Null(_manager.SpawnObject<Other>(Vector3.zero, Quaternion.identity));
        Assert.Equal([("No pool for Other: no template of that type is registered.", LogType.Error)], logged.Lines);
    }

    [Fact]
    public void InterfacePoolContainersAreStretchedOverTheInterfaceParent()
    {
        Canvas canvas = UiBuilder.Canvas();
        RectTransform ui = UiBuilder.Rect(canvas, "ui", new Vector2(10f, 10f), new Vector2(300f, 200f));
        _manager.UIContainer = ui;
        _manager.AddPrefab(GameObject.CreateTemplate("Spark", t => t.AddComponent<Spark>()).GetComponent<Spark>()!);

        _manager.WarmPool(_coin, 2, isUI: true);
        _manager.WarmPool<Spark>(2, isUI: true);

        foreach (string name in new[] { "Coin Pool", "Spark Pool" })
        {
            var container = Assert.IsType<RectTransform>(ui.Find(name));
            Assert.Equal((Vector2.zero, Vector2.one), (container.anchorMin, container.anchorMax));
            Assert.Equal((Vector2.zero, Vector2.zero), (container.offsetMin, container.offsetMax));
            Assert.Equal(ui.rect.size, container.rect.size);
            Assert.Equal(2, container.childCount);
        }
        Assert.Same(ui.Find("Spark Pool"), _manager.SpawnObject<Spark>(Vector3.zero, Quaternion.identity)!.transform.parent);
    }

    private static void RunFor(float seconds) => EngineLoop.RunFrames((int)MathF.Round(seconds / 0.05f), 0.05f);

    private class Spark : PrefabPoolElement;

    private sealed class BigSpark : Spark;

    private sealed class Other : PrefabPoolElement;
}
