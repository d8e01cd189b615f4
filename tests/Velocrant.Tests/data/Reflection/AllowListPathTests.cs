using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Reflection;

public class AllowListPathTests : DataTest
{
    [Fact]
    public void APathThroughGetTypeIsRefusedNamedAndReadsNull()
    {
        var wired = new GameObject("w").AddComponent<Wired>();
        var path = new ReflectionTarget { target = wired, path = ["GetType", "Assembly"] };
        Assert.Null(path.Value);
        Assert.Equal([$"The member System.Object.GetType cannot be reached by name.", $"Invalid path {typeof(Wired)} - GetType.Assembly"], Errors);
    }

    [Fact]
    public void TrustedMembersAndPublicPropertiesOfBaseLibraryValuesResolve()
    {
        var wired = new GameObject("w").AddComponent<Wired>();
        wired.text = "four";
        Wired.shared = 12;
        Assert.Equal("w", new ReflectionTarget { target = wired, path = ["gameObject", "name"] }.Value);
        Assert.Equal(4, new ReflectionTarget { target = wired, path = ["text", "Length"] }.Value);
        Assert.Equal(12, new ReflectionTarget { target = wired, path = ["shared"], allFlags = true }.Value);
        Assert.Null(new ReflectionTarget { target = wired, path = ["shared"] }.Value);
        Assert.Single(Errors);
    }

    [Fact]
    public void AForbiddenValueHeldInALooseMemberIsNeitherReadNorWritten()
    {
        var wired = new GameObject("w").AddComponent<Wired>();
        var anything = new ReflectionTarget { target = wired, path = ["anything"] };
        anything.Value = typeof(string);
        Assert.Null(wired.anything);
        wired.anything = typeof(string).Assembly;
        Assert.Null(anything.Value);
        var single = new SingleReflectionTarget { obj = wired, path = "anything" };
        Assert.Null(single.GetValue());
    }

    [Fact]
    public void AnInvokerAimedAtABaseLibraryMethodCallsNothing()
    {
        var wired = new GameObject("w").AddComponent<Wired>();
        wired.text = "abc";
        var invoker = wired.gameObject.AddComponent<Invoker>();
        invoker.target = new ReflectionTarget { target = wired, path = ["text", "Insert"] };
        invoker.invokeParams = [new ParamBundle(0), new ParamBundle("x")];
        invoker.Invoke();
        Assert.Null(invoker.Method);
        Assert.Contains("The member System.String.Insert cannot be reached by name.", Errors);
    }

    [Fact]
    public void TheSingleTargetAndTheFieldFinderRefuseWhatNamesMayNotReach()
    {
        var wired = new GameObject("w").AddComponent<Wired>();
        Assert.Null(new SingleReflectionTarget { obj = wired, path = "MemberwiseClone" }.GetValue());
        Assert.Contains("No MemberInfo w (Wired).MemberwiseClone", Errors);
        Assert.Null(new Quorvanta.FieldFinder<Exception, object> { fieldName = "_message" }.Find(new Exception("secret")));
    }
}
