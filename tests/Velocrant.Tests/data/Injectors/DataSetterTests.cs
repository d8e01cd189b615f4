using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Injectors;

public class DataSetterTests : DataTest
{
    private readonly GameObject _root;
    private readonly TestDataGiver _giver;
    private readonly Wired _sink;

    public DataSetterTests()
    {
        _root = new GameObject("root");
        _giver = _root.AddComponent<TestDataGiver>();
        _sink = _root.AddComponent<Wired>();
    }

    private DataSetter Setter(GameObject on, bool setOnEnable = true, int channels = 1, Converter.Type converter = Converter.Type.String, params string[] getPath)
    {
        on.SetActive(false);
        var setter = on.AddComponent<DataSetter>();
        setter.setOnEnable = setOnEnable;
        setter.dataSource = _giver;
        setter.listenChannels = channels;
        setter.setRules.Add(new SetRule
        {
            getPath = [.. getPath],
            setTarget = new ReflectionTarget { target = _sink, path = ["text"] },
            converter = new Converter(converter),
        });
        on.SetActive(true);
        return setter;
    }

    [Fact]
    public void AnEmptyGetPathWritesTheSourceItselfConverted()
    {
        Setter(new GameObject("s"));
        Assert.Equal("root (TestDataGiver)", _sink.text);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(-1, true)]
    public void OnlyAReportOnAWatchedChannelAppliesTheRules(int mask, bool applied)
    {
        Setter(new GameObject("s"), setOnEnable: false, getPath: ["name"]);
        IDataHolderUtils.InvokeDataChanged(_giver, mask);
        Assert.Equal(applied ? "root" : "", _sink.text);
    }

    [Fact]
    public void EnablingAgainKeepsOneSubscriptionAndDisablingEndsIt()
    {
        var on = new GameObject("s");
        DataSetter setter = Setter(on, setOnEnable: false, getPath: ["name"]);
        setter.setRules[0].setTarget = new ReflectionTarget { target = _sink, path = ["Hear"] };
        on.SetActive(false);
        on.SetActive(true);
        IDataHolderUtils.InvokeDataChanged(_giver, ["A"]);
        Assert.Equal(["root"], _sink.heard);
        on.SetActive(false);
        IDataHolderUtils.InvokeDataChanged(_giver, ["A"]);
        Assert.Single(_sink.heard);
    }

    [Fact]
    public void SetOnEnableFalseWaitsForTheFirstMatchingReport()
    {
        Setter(new GameObject("s"), setOnEnable: false, getPath: ["name"]);
        Assert.Equal("", _sink.text);
        IDataHolderUtils.InvokeDataChanged(_giver, ["A", "B"]);
        Assert.Equal("root", _sink.text);
    }

    [Fact]
    public void ChildrenSettersRunInHierarchyOrderAndInactiveOnesOnlyWhenAsked()
    {
        var parent = new GameObject("parent");
        var active = new GameObject("active");
        var inactive = new GameObject("inactive");
        active.transform.SetParent(parent.transform);
        inactive.transform.SetParent(parent.transform);
        Setter(active, setOnEnable: false, converter: Converter.Type.StringUpperCase, getPath: ["name"]);
        Setter(inactive, setOnEnable: false, getPath: ["name"]);
        inactive.SetActive(false);

        DataSetter.UpdateChildrenSetters(parent.transform, includeInactive: false);
        Assert.Equal("ROOT", _sink.text);
        DataSetter.UpdateChildrenSetters(parent.transform, includeInactive: true);
        Assert.Equal("root", _sink.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissingSourceWritesTheConvertedNullAndLogsThePath(bool playing)
    {
        Playing(playing);
        var setter = new GameObject("s").AddComponent<DataSetter>();
        setter.setRules.Add(new SetRule { getPath = ["number"], setTarget = new ReflectionTarget { target = _sink, path = ["text"] }, converter = new Converter(Converter.Type.String) });
        _sink.text = "was";
        setter.Set();
        Assert.Equal("", _sink.text);
        Assert.Contains("Invalid path  - number", Errors);
    }

    [Fact]
    public void InjectorsCopyThroughTheConverterAndTheArgumentIsIgnored()
    {
        var injector = _root.AddComponent<ReflectionInjectorMono>();
        injector.source = new ReflectionTarget { target = _giver, path = ["gameObject", "name"] };
        injector.dest = new ReflectionTarget { target = _sink, path = ["text"] };
        injector.converter = new Converter(Converter.Type.StringUpperCase);
        injector.Inject_(42);
        Assert.Equal("ROOT", _sink.text);

        var asset = DataAsset.CreateInstance<ReflectionInjectorScriptable>();
        asset.source = new ReflectionTarget { target = _giver, path = ["nothing"] };
        asset.dest = new ReflectionTarget { target = _sink, path = ["anything"] };
        asset.converter = new Converter(Converter.Type.Bool);
        asset.Inject();
        Assert.Equal(false, _sink.anything);
    }
}
