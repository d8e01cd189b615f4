using Quorvanta;
using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Invokers;

public class InvokerTests : DataTest
{
    private readonly Wired _wired;

    public InvokerTests() => _wired = new GameObject("w").AddComponent<Wired>();

    private Invoker Aimed(EngineObject target, string[] path, params ParamBundle[] bundles)
    {
        var invoker = _wired.gameObject.AddComponent<Invoker>();
        invoker.target = new ReflectionTarget { target = target, path = [.. path] };
        invoker.invokeParams = [.. bundles];
        return invoker;
    }

    [Fact]
    public void ADelegateIsCalledWithTheParsedBundles()
    {
        (int, string)? got = null;
        _wired.call = (n, s) => got = (n, s);
        Aimed(_wired, ["call"], new ParamBundle { type = FieldType.Int, num = "7" }, new ParamBundle { type = FieldType.String, str = "go" }).Invoke();
        Assert.Equal((7, "go"), got);
    }

    [Fact]
    public void AnEngineEventIsRaisedThroughItsInvoke()
    {
        var heard = new List<float>();
        _wired.floatEvent.AddListener(heard.Add);
        Invoker invoker = Aimed(_wired, ["floatEvent"], new ParamBundle { type = FieldType.Float, num = "3" });
        Assert.Equal(typeof(FloatEvent), invoker.UEventType);
        invoker.Invoke();
        Assert.Equal([3f], heard);
    }

    [Fact]
    public void AMethodIsCalledOnTheFinalTargetAndAMissingDelegateFallsThrough()
    {
        var next = new GameObject("next").AddComponent<Wired>();
        _wired.next = next;
        Invoker invoker = Aimed(_wired, ["next", "Hear"], new ParamBundle("hi"));
        Assert.Equal("Hear", invoker.TargetInfoName);
        invoker.Invoke();
        Assert.Equal(["hi"], next.heard);
        Assert.Empty(_wired.heard);

        Invoker empty = Aimed(_wired, ["call"]);
        Assert.NotNull(empty.DelegateType);
        empty.Invoke();
        Assert.Empty(Errors);
    }

    [Fact]
    public void ArgumentsThatDoNotFitAreLoggedAndNothingIsCalled()
    {
        Aimed(_wired, ["Hear"], new ParamBundle(5)).Invoke();
        Aimed(_wired, ["Hear"]).Invoke();
        Assert.Empty(_wired.heard);
        Assert.Equal(2, Errors.Count);
        Assert.Contains("Hear", Errors[0]);
        Assert.Contains("Int32", Errors[0]);
    }

    public static TheoryData<int, FieldType[], Type[], int, FieldType[]> Fits => new()
    {
        // bundles present, their kinds, the parameter types, preChangeOnce runs, the kinds after
        { 1, [FieldType.None], [typeof(int), typeof(string), typeof(Vector3)], 1, [FieldType.Int, FieldType.String, FieldType.Vector3] },
        { 2, [FieldType.Bool, FieldType.String], [typeof(bool), typeof(string)], 0, [FieldType.Bool, FieldType.String] },
        { 3, [FieldType.None, FieldType.Bool, FieldType.Bool], [typeof(float)], 1, [FieldType.Float, FieldType.Bool, FieldType.Bool] },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void EnsureParamsFitsTheKindsAndRunsPreChangeOnceAtMostOnce(int count, FieldType[] kinds, Type[] types, int runs, FieldType[] after)
    {
        Invoker invoker = Aimed(_wired, []);
        invoker.invokeParams = kinds.Take(count).Select(k => (ParamBundle?)new ParamBundle { type = k }).ToList();
        int ran = 0;
        invoker.EnsureParams(types, () => ran++);
        Assert.Equal(runs, ran);
        Assert.Equal(after, invoker.invokeParams.Select(p => p!.type));
    }

    [Fact]
    public void EnsureParamsPutsABundleWhereOneIsMissing()
    {
        Invoker invoker = Aimed(_wired, []);
        invoker.invokeParams = [null];
        int ran = 0;
        invoker.EnsureParams([typeof(string)], () => ran++);
        Assert.Equal(1, ran);
        Assert.Equal(FieldType.String, invoker.invokeParams[0]!.type);
        Assert.Equal(Color.white, invoker.invokeParams[0]!.color);
    }

    [Fact]
    public void BundlesGiveTheirSlotAsTheKindAsks()
    {
        var bundle = new ParamBundle(new Vector3(1, 2, 3));
        Assert.Equal(new Vector2(1, 2), bundle.GetValue(FieldType.Vector2));
        Assert.Null(bundle.GetValue(FieldType.Array));
        Assert.Equal(0, new ParamBundle { num = "x" }.GetValue(FieldType.Int));

        var text = new ParamBundle("t");
        text.CopyValues(new ParamBundle(true));
        Assert.Equal((FieldType.String, true, (string?)null), (text.type, text.boo, text.str));
    }

    [Fact]
    public void NumbersAreKeptAndReadInTheInvariantCulture()
    {
        DecimalCommaCulture();
        var bundle = new ParamBundle(2.5);
        Assert.Equal("2.5", bundle.num);
        Assert.Equal(2.5, bundle.GetValue());
        Assert.Equal(1.5f, new ParamBundle { type = FieldType.Float, num = "1.5" }.GetValue());
    }
}
