using System.Reflection;
using Quorvanta;

namespace Velocrant.Tests.Core.Reflection;

public class ReflectionUtilsTests
{
    [Fact]
    public void CachedMemberLookupsHandOutOneListPerKeyAndStoreEmptyAnswers()
    {
        List<MemberInfo> first = ReflectionUtils.GetMembers_Cached(typeof(Derived), "_hidden", ReflectionUtils.CommonFlags, true);
        Assert.Same(first, ReflectionUtils.GetMembers_Cached(typeof(Derived), "_hidden", ReflectionUtils.CommonFlags, true));
        Assert.NotSame(first, ReflectionUtils.GetMembers_Cached(typeof(Derived), "_hidden", ReflectionUtils.CommonFlags, false));

        List<MemberInfo> none = ReflectionUtils.GetMembers_Cached(typeof(Derived), "nothing", ReflectionUtils.CommonFlags, true);
        Assert.Empty(none);
        Assert.Same(none, ReflectionUtils.CachedMemberInfosWithName[(typeof(Derived), ReflectionUtils.CommonFlags, true, "nothing")]);
        Assert.Same(ReflectionUtils.GetAllFields_Cached(typeof(Derived), ReflectionUtils.AllFlags, true),
            ReflectionUtils.GetAllFields_Cached(typeof(Derived), ReflectionUtils.AllFlags, true));
    }

    [Fact]
    public void TheWholeChainListsParentPrivatesFirstAndNothingOfTheRootObjectType()
    {
        List<string> fields = ReflectionUtils.GetAllFields(typeof(Derived), ReflectionUtils.CommonFlags, true)
            .Where(f => !f.Name.Contains('<') && f.FieldType != typeof(EventHandler)).Select(f => f.Name).ToList();
        Assert.Equal(["number", "_secret", "_hidden", "_hidden", "_own"], fields);
        Assert.DoesNotContain("_secret", ReflectionUtils.GetAllFields(typeof(Derived), ReflectionUtils.CommonFlags, false).Select(f => f.Name));

        List<string> methods = ReflectionUtils.GetAllMethods(typeof(Derived), ReflectionUtils.CommonFlags, true).Select(m => m.Name).ToList();
        Assert.DoesNotContain("MemberwiseClone", methods);
        Assert.DoesNotContain("GetType", methods);
        Assert.Empty(ReflectionUtils.GetAllMembers(null, ReflectionUtils.CommonFlags, true));
    }

    [Fact]
    public void AHiddenBaseMemberComesFirst()
    {
        List<MemberInfo> members = ReflectionUtils.GetMembers(typeof(Derived), "_hidden", ReflectionUtils.CommonFlags, true);
        Assert.Equal([typeof(Base), typeof(Derived)], members.Select(m => m.DeclaringType));
        Assert.Empty(ReflectionUtils.GetMembers(typeof(Derived), "_HIDDEN", ReflectionUtils.AllFlags, true));
    }

    [Fact]
    public void MethodsPropertiesAndFieldsAreKeptWithoutEventsConstructorsOrNestedTypes()
    {
        List<MemberInfo> members = ReflectionUtils.GetAllMPFs(typeof(Derived), ReflectionUtils.CommonFlags | BindingFlags.Static, true);
        Assert.All(members, m => Assert.True(m is MethodInfo or PropertyInfo or FieldInfo, m.Name));
        Assert.Contains(members, m => m.Name == nameof(Derived.Count));
        Assert.DoesNotContain(members, m => m is EventInfo);
        Assert.DoesNotContain(members, m => m.Name == nameof(Derived.Inner));
    }

    [Fact]
    public void AMemberPathReadsAndWritesNestedValuesAndStopsAtTheFirstNameItCannotFind()
    {
        List<MemberInfo?>? path = ReflectionUtils.GetDeepMemberInfos(typeof(Holder), ["inner", "missing", "number"], ReflectionUtils.CommonFlags, true);
        Assert.NotNull(path);
        Assert.Equal("inner", path[0]!.Name);
        Assert.Null(path[1]);
        Assert.Null(path[2]);

        List<MemberInfo?> deep = ReflectionUtils.GetDeepMemberInfos(typeof(Holder), ["inner", "number"], ReflectionUtils.CommonFlags, true)!;
        Assert.Equal(typeof(Base), deep[1]!.DeclaringType);
        var holder = new Holder { inner = new Derived { number = 3 } };
        object? value = holder;
        foreach (MemberInfo? member in deep) value = ReflectionUtils.GetMemberInfoValue(member, value);
        Assert.Equal(3, value);
        ReflectionUtils.SetMemberInfoValue(deep[1], ReflectionUtils.GetMemberInfoValue(deep[0], holder), 8);
        Assert.Equal(8, holder.inner.number);
        Assert.Null(ReflectionUtils.GetDeepMemberInfos(typeof(Holder), null, ReflectionUtils.CommonFlags, true));
    }

    [Fact]
    public void ValuesAreReadAndWrittenThroughEveryKindOfMember()
    {
        var target = new Derived();
        MemberInfo Member(string name) => ReflectionUtils.GetMembers(typeof(Derived), name, ReflectionUtils.CommonFlags | BindingFlags.Static, true)[0];

        Derived.Shared = 5;
        Assert.Equal(5, ReflectionUtils.GetMemberInfoValue(Member(nameof(Derived.Shared)), null));
        Assert.Null(ReflectionUtils.GetMemberInfoValue(Member(nameof(Derived.WriteOnly)), target));
        Assert.Equal(9, ReflectionUtils.GetMemberInfoValue(Member(nameof(Derived.Times)), target, [3, 3]));

        ReflectionUtils.SetMemberInfoValue(Member(nameof(Derived.Count)), target, 4);
        ReflectionUtils.SetMemberInfoValue(Member(nameof(Derived.SetOwn)), target, "set");
        ReflectionUtils.SetMemberInfoValue(Member(nameof(Derived.Fixed)), target, 99);
        ReflectionUtils.SetMemberInfoValue(Member("_secret"), target, 7);
        Assert.Equal(4, target.Count);
        Assert.Equal("set", ReflectionUtils.GetMemberInfoValue(Member("_own"), target));
        Assert.Equal(1, target.Fixed);
        Assert.Equal(7, target.Secret);
    }

    [Fact]
    public void SettableTypesComeFromTheFirstParameterOrTheMemberType()
    {
        MemberInfo setOwn = typeof(Derived).GetMethod(nameof(Derived.SetOwn))!;
        MemberInfo noParameter = typeof(Derived).GetMethod(nameof(Derived.Nothing))!;
        Assert.Equal(typeof(string), ReflectionUtils.GetFirstSetParamType(setOwn));
        Assert.Null(ReflectionUtils.GetFirstSetParamType(noParameter));
        Assert.Equal(typeof(EventHandler), ReflectionUtils.GetMemberInfoReturnType(typeof(Derived).GetEvent(nameof(Derived.Changed))));
        Assert.True(ReflectionUtils.CanMemberInfoSetWithType(typeof(Holder).GetField("inner"), typeof(Derived)));
        Assert.False(ReflectionUtils.CanMemberInfoSetWithType(typeof(Holder).GetField("inner"), typeof(string)));
        Assert.False(ReflectionUtils.CanMemberInfoSetWithType(noParameter, typeof(int)));
    }

    [Fact]
    public void PropertiesWithIndexesOrObsoleteMarksAreNotNiceToRead()
    {
        Assert.True(ReflectionUtils.IsPropertyNiceToRead(typeof(Derived).GetProperty(nameof(Derived.Count))!));
        Assert.False(ReflectionUtils.IsPropertyNiceToRead(typeof(Derived).GetProperty("Item")!));
        Assert.False(ReflectionUtils.IsPropertyNiceToRead(typeof(Derived).GetProperty("Old")!));
    }

    public static TheoryData<string, string> Signatures => new()
    {
        { nameof(Derived.Nothing), "" },
        { nameof(Derived.Answer), " - Int32" },
        { nameof(Derived.Times), "<Int32,Int32> - Int32" },
        { nameof(Derived.SetOwn), "<String>" },
    };

    [Theory]
    [MemberData(nameof(Signatures))]
    public void MethodSignaturesListParametersThenTheResult(string method, string expected) =>
        Assert.Equal(expected, ReflectionUtils.GetParamsAndReturnString(typeof(Derived).GetMethod(method)!));

    [Fact]
    public void TypeSignaturesUseTheFirstGenericTypeOfTheChain()
    {
        Assert.Equal("<System.Int32,System.String>", ReflectionUtils.GetParamsAndReturnString(typeof(Dictionary<int, string>), fullName: true));
        Assert.Equal("<Int32>", ReflectionUtils.GetParamsAndReturnString(typeof(IntList)));
        Assert.Equal("<Int32> - String", ReflectionUtils.GetParamsAndReturnString(typeof(Func<int, string>)));
        Assert.Equal("", ReflectionUtils.GetParamsAndReturnString(typeof(string)));
        Assert.Equal("<Int32>", ReflectionUtils.GetParamsAndReturnString((object)new IntList()));
        Func<int, bool> isOdd = n => n % 2 == 1;
        Assert.Equal("<Int32> - Boolean", ReflectionUtils.GetParamsAndReturnString(isOdd));
        Assert.Equal(typeof(List<int>), ReflectionUtils.GetTypeWithGenericArgs(typeof(IntList)));
    }

    [Theory]
    [InlineData(typeof(IntList), typeof(List<>), true)]
    [InlineData(typeof(IntList), typeof(IEnumerable<>), true)]
    [InlineData(typeof(string), typeof(List<>), false)]
    [InlineData(null, typeof(List<>), false)]
    public void GenericAssignabilityWalksTheBaseTypes(Type? given, Type generic, bool expected) =>
        Assert.Equal(expected, ReflectionUtils.IsAssignableToGenericType(given, generic));

    [Fact]
    public void AnImplicitConversionMustTakeExactlyTheGivenType()
    {
        Assert.True(ReflectionUtils.HasImplicitConversion(typeof(Derived), typeof(Meters)));
        Assert.True(ReflectionUtils.HasImplicitConversion(typeof(Meters), typeof(double)));
        Assert.False(ReflectionUtils.HasImplicitConversion(typeof(MoreDerived), typeof(Meters)));
        Assert.False(ReflectionUtils.HasImplicitConversion(typeof(double), typeof(Meters)));
    }

    private class Base
    {
        public int number = 0;
#pragma warning disable CS0414, CS0649
        private int _secret;
        private int _hidden = 1;
#pragma warning restore CS0414, CS0649

        public int Secret => _secret;
    }

    private class Derived : Base
    {
        public static int Shared;
#pragma warning disable CS0414
        private int _hidden = 2;
#pragma warning restore CS0414
        private string _own = "";

        public event EventHandler? Changed;

        public int Count { get; set; }

        public int Fixed => 1;

        public int WriteOnly
        {
            set => Count = value;
        }

        [Obsolete("old")]
        public int Old => 0;

        public int this[int i] => i;

        public void Nothing() => Changed?.Invoke(this, EventArgs.Empty);

        public int Answer() => 42;

        public int Times(int a, int b) => a * b;

        public void SetOwn(string value) => _own = value;

        public class Inner;
    }

    private sealed class MoreDerived : Derived;

    private sealed class Holder
    {
        public Derived? inner = null;
    }

    private sealed class IntList : List<int>;

    private readonly struct Meters(double value)
    {
        public static implicit operator Meters(Derived d) => new(d.Count);

        public static implicit operator double(Meters m) => m._value;

        private readonly double _value = value;
    }
}
