using System.Reflection;

namespace Velocrant.Engine.Tests.Core;

public class MemberAllowListTests : EngineTest
{
    public enum Mood
    {
        Calm,
    }

    private sealed class Carrier : Behaviour
    {
        public Type? kind = null;
        public object? loose;
        public int count;

        public void Load(Assembly assembly) => loose = assembly;

        public void Touch() => count++;
    }

    public static TheoryData<MemberInfo, bool> Members => new()
    {
        { typeof(Carrier).GetField(nameof(Carrier.count))!, true },
        { typeof(GameObject).GetProperty(nameof(GameObject.name))!, true },
        { typeof(string).GetProperty(nameof(string.Length))!, true },
        { typeof(List<int>).GetProperty(nameof(List<int>.Count))!, true },
        { typeof(KeyValuePair<int, int>).GetProperty(nameof(KeyValuePair<int, int>.Key))!, true },
        { typeof(object).GetMethod(nameof(GetType))!, false },
        { typeof(string).GetMethod(nameof(string.Insert))!, false },
        { typeof(string).GetField(nameof(string.Empty))!, false },
        { typeof(Exception).GetProperty(nameof(Exception.Message))!, false },
        { typeof(File).GetMethod(nameof(File.Delete))!, false },
        { typeof(Assert).GetMethod(nameof(Assert.Fail))!, false },
        { typeof(Carrier).GetField(nameof(Carrier.kind))!, false },
        { typeof(Carrier).GetMethod(nameof(Carrier.Load))!, false },
        { typeof(List<Type>).GetProperty(nameof(List<Type>.Count))!, false },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void NamesReachTrustedMembersAndPublicInstanceDataOfBaseLibraryValuesOnly(MemberInfo member, bool allowed) =>
        Assert.Equal(allowed, MemberAllowList.Allows(member));

    [Fact]
    public void ValuesThatCarryTypesAssembliesOrThreadsAreForbidden()
    {
        Assert.True(MemberAllowList.IsForbidden(typeof(Type)));
        Assert.True(MemberAllowList.IsForbidden(typeof(Thread)));
        Assert.True(MemberAllowList.IsForbidden(typeof(Action<Assembly>)));
        Assert.True(MemberAllowList.IsForbidden(typeof(Stream[])));
        Assert.False(MemberAllowList.IsForbidden(typeof(List<string>)));
        Assert.False(MemberAllowList.AllowsValue(typeof(int)));
        Assert.True(MemberAllowList.AllowsValue(null));
    }

    [Fact]
    public void EnumsAreFoundOnlyInTrustedAssembliesAndNothingIsLoaded()
    {
        int loaded = AppDomain.CurrentDomain.GetAssemblies().Length;
        Assert.Equal(typeof(LogType), MemberAllowList.FindEnum(typeof(LogType).FullName));
        Assert.Equal(typeof(Mood), MemberAllowList.FindEnum(typeof(Mood).FullName));
        Assert.Null(MemberAllowList.FindEnum(typeof(DayOfWeek).FullName));
        Assert.Null(MemberAllowList.FindEnum("Some.Assembly.Kind, Some.Assembly"));
        Assert.Null(MemberAllowList.FindEnum(typeof(Carrier).FullName));
        Assert.Equal(loaded, AppDomain.CurrentDomain.GetAssemblies().Length);
    }

    [Fact]
    public void APersistentListenerOnABaseLibraryMethodIsRefusedOnceAndCallsNothing()
    {
        var carrier = new GameObject("c").AddComponent<Carrier>();
        var raised = new EditorEvent();
        raised.AddPersistentListener(carrier, nameof(GetType), PersistentListenerMode.Void);
        raised.AddPersistentListener(carrier, nameof(Carrier.Touch), PersistentListenerMode.Void);
        raised.Invoke();
        raised.Invoke();
        Assert.Equal(2, carrier.count);
        Assert.Equal(["The member System.Object.GetType cannot be reached by name."], Errors);
    }

    [Fact]
    public void ADelayedCallByNameReachesOnlyAllowedMethods()
    {
        var carrier = new GameObject("c").AddComponent<Carrier>();
        carrier.Invoke("MemberwiseClone", 0f);
        carrier.Invoke(nameof(Carrier.Touch), 0f);
        EngineLoop.RunFrame(0.02f);
        Assert.Equal(1, carrier.count);
        Assert.Contains("The member System.Object.MemberwiseClone cannot be reached by name.", Errors);
    }
}
