using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Reflection;

public class ReflectionTargetTests : DataTest
{
    private static Wired NewWired(string name = "wired") => new GameObject(name).AddComponent<Wired>();

    private static ReflectionTarget At(EngineObject? target, params string[] path) => new() { target = target, path = [.. path] };

    [Fact]
    public void AnEmptyPathIsTheTargetItselfAndWritesNothing()
    {
        Wired wired = NewWired();
        ReflectionTarget empty = At(wired);
        Assert.Same(wired, empty.Value);
        Assert.Equal(typeof(Wired), empty.ValueType);
        Assert.Same(wired, empty.FinalTarget);
        empty.Value = NewWired("other");
        Assert.Same(wired, empty.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void NoTargetReadsNullAndLogsTheJoinedPath()
    {
        Assert.Null(At(null, "x", "y").Value);
        Assert.Equal(["Invalid path  - x.y"], Errors);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void AMisspeltNameIsLoggedOncePerResolution(bool playing, int logged)
    {
        Playing(playing);
        ReflectionTarget misspelt = At(NewWired(), "data", "Levl");
        for (int i = 0; i < 3; i++) Assert.Null(misspelt.Value);
        Assert.Equal(logged, Errors.Count(e => e == $"Invalid path {typeof(Wired)} - data.Levl"));
    }

    [Fact]
    public void ANullLinkReadsNullIgnoresWritesAndSaysNothing()
    {
        Wired wired = NewWired();
        ReflectionTarget through = At(wired, "data", "child", "Level");
        through.Value = 4f;
        Assert.Null(through.Value);
        Assert.Null(through.FinalTarget);
        Assert.Empty(Errors);
    }

    [Fact]
    public void NestedMembersAreReadAndWrittenOnTheFinalTarget()
    {
        Wired wired = NewWired();
        ReflectionTarget level = At(wired, "data", "Level");
        level.Value = 2.5f;
        Assert.Equal(2.5f, wired.data.Level);
        Assert.Equal(2.5f, level.Value);
        Assert.Same(wired.data, level.FinalTarget);
        Assert.Equal(typeof(float), level.ValueType);
        Assert.Equal("Level", level.TargetInfo!.Name);
        Assert.Equal(["data", "Level"], level.Reflected.Path);

        ReflectionTarget readOnly = At(wired, "ReadOnly");
        readOnly.Value = 3;
        Assert.Equal(7, readOnly.Value);
    }

    [Fact]
    public void AMethodAtTheEndIsCalledWithoutArgumentsToReadAndWithTheValueToWrite()
    {
        Wired wired = NewWired();
        wired.number = 4;
        Assert.Equal(8, At(wired, "Twice").Value);
        At(wired, "Take").Value = 11;
        Assert.Equal(11, wired.number);
    }

    [Fact]
    public void AWriteOfAnotherTypeKeepsThePlatformsWideningAndItsRefusal()
    {
        Wired wired = NewWired();
        At(wired, "data", "Level").Value = 3;
        Assert.Equal(3f, wired.data.Level);
        At(wired, "number").Value = null;
        Assert.Equal(0, wired.number);
        Assert.Throws<ArgumentException>(() => At(wired, "number").Value = "7");
    }

    [Fact]
    public void AnUnchangedNumberReadsAsItsEarlierBoxAndAChangedOneBitForBitAsANewOne()
    {
        Wired wired = NewWired();
        ReflectionTarget level = At(wired, "data", "Level");
        object first = level.Value!;
        Assert.Same(first, level.Value);
        wired.data.Level = -0f;
        object negativeZero = level.Value!;
        Assert.NotSame(first, negativeZero);
        Assert.True(float.IsNegative((float)negativeZero));
    }

    [Fact]
    public void WhilePlayingTheKeptChainServesANewTargetAndPathEditsWaitForLiquify()
    {
        Wired first = NewWired("first");
        ReflectionTarget number = At(first, "number");
        first.number = 1;
        Assert.Equal(1, number.Value);

        Wired second = NewWired("second");
        second.number = 2;
        second.text = "two";
        number.target = second;
        Assert.Equal(2, number.Value);

        number.path[0] = "text";
        Assert.Equal(2, number.Value);
        number.LiquifyReflected();
        Assert.Equal("two", number.Value);
    }

    [Fact]
    public void WhileEditingEveryUseSeesTheCurrentPath()
    {
        Playing(false);
        Wired wired = NewWired();
        wired.text = "now";
        ReflectionTarget target = At(wired, "number");
        Assert.Equal(0, target.Value);
        target.path[0] = "text";
        Assert.Equal("now", target.Value);
    }

    [Fact]
    public void AKeptResolutionMeetingATargetOfAnotherTypeResolvesForThatType()
    {
        Wired wired = NewWired();
        ReflectionTarget name = At(wired, "name");
        Assert.Equal("wired", name.Value);
        name.target = new GameObject("plain");
        Assert.Equal("plain", name.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheSingleTargetLogsAMissingObjectOrMember()
    {
        Wired wired = NewWired();
        wired.number = 5;
        var single = new SingleReflectionTarget { obj = wired, path = "number" };
        Assert.Equal(5, single.GetValue());
        single.SetValue(6);
        Assert.Equal(6, wired.number);

        Assert.Null(new SingleReflectionTarget { obj = wired, path = "nope" }.GetValue());
        new SingleReflectionTarget { path = "number" }.SetValue(1);
        Assert.Equal(["No MemberInfo wired (Wired).nope", "No target object"], Errors);
    }

    [Fact]
    public void ArrayIndexesKeepTheIntegerPiecesInOrder()
    {
        var viewer = new GameObject("viewer").AddComponent<ReflectionTargetViewerMulti>();
        viewer.arrayIndexes = "1,x,5,5";
        Assert.Equal([1, 5, 5], viewer.GetArrayIndexes());
        viewer.arrayIndexes = "";
        Assert.Empty(viewer.GetArrayIndexes());
    }
}
