using System.Reflection;
using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public sealed class StudioReflectionUtilsTests : IDisposable
{
    private const BindingFlags StaticPublic = BindingFlags.Static | BindingFlags.Public;

    public StudioReflectionUtilsTests()
    {
        ReflectionUtils.TypeCache = new();
        ReflectionUtils.AssemblyNames = new();
    }

    public void Dispose()
    {
        StudioReflectionTarget.Instance = null;
        StudioReflectionTarget.current = null;
    }

    [Fact]
    public void FullNamesResolveAsGivenAndBareNamesInTheNamespaceOfTheAssemblysName()
    {
        Assert.Equal(typeof(Quorvanta.CombinedCondition), ReflectionUtils.GetTypeByQualifiedName("Quorvanta.CombinedCondition"));
        Assert.Equal(typeof(StudioReflectionTarget), ReflectionUtils.GetTypeByQualifiedName("StudioReflectionTarget"));
        Assert.Contains(typeof(StudioReflectionTarget).Assembly.FullName, ReflectionUtils.AssemblyNames);
        Assert.Null(ReflectionUtils.GetTypeByQualifiedName("No.Such.Type"));
        Assert.False(ReflectionUtils.TypeCache.ContainsKey("No.Such.Type"));
    }

    [Fact]
    public void AFoundTypeIsAnsweredFromTheCacheWithoutSearching()
    {
        Type? first = ReflectionUtils.GetTypeByQualifiedName("StudioReflectionTarget");
        ReflectionUtils.AssemblyNames = new();
        Assert.Same(first, ReflectionUtils.GetTypeByQualifiedName("StudioReflectionTarget"));
        Assert.Empty(ReflectionUtils.AssemblyNames);
    }

    [Fact]
    public void ALookupThatThrowsIsLoggedAndGivesNull()
    {
        using LogCapture log = new();
        ReflectionUtils.AssemblyNames = ["Broken, Version=not-a-version"];
        Assert.Null(ReflectionUtils.GetTypeByQualifiedName("Anything"));
        Assert.Contains(log.Lines, l => l.Type == LogType.Error
            && l.Message.StartsWith("QReflection - Get Type by Qualified Name : Can't find the type - Anything - with the exception.System.IO.FileLoadException"));
    }

    [Fact]
    public void TypesMatchByPlainSubstringsOfTheirQualifiedNames()
    {
        Type? type = ReflectionUtils.GetType("StudioReflectionTarget", "Velocrant.Tests");
        Assert.Equal(typeof(StudioReflectionTarget), type);
        Assert.Same(type, ReflectionUtils.TypeCache[type!.AssemblyQualifiedName!]);
        Assert.Equal(type.AssemblyQualifiedName, ReflectionUtils.GetQualifiedName("StudioReflectionTarget", "Velocrant.Tests"));
        Assert.Equal("", ReflectionUtils.GetQualifiedName("NothingIsNamedLikeThis", ""));
        Assert.Null(ReflectionUtils.GetType("NothingIsNamedLikeThis", ""));
    }

    [Fact]
    public void NamespacesOfAnAssemblyAreDistinctAndCached()
    {
        Assembly assembly = typeof(StudioReflectionTarget).Assembly;
        List<string?> namespaces = ReflectionUtils.GetNameSpaces(assembly);
        Assert.Contains("Velocrant.Tests.Core.Utils", namespaces);
        Assert.Equal(namespaces.Distinct().Count(), namespaces.Count);
        Assert.Same(namespaces, ReflectionUtils.GetNameSpaces(assembly));
    }

    [Fact]
    public void SingletonMembersAreReadAndWrittenThroughTheStaticMember()
    {
        Type type = typeof(StudioReflectionTarget);
        Assert.False(ReflectionUtils.SetSingletonField(type, "Instance", "label", "x", true, StaticPublic)); // no instance yet
        Assert.Null(ReflectionUtils.GetSingletonProperty(type, "Instance", "Score", true, StaticPublic));

        StudioReflectionTarget.Instance = new StudioReflectionTarget { Score = 3 };
        StudioReflectionTarget.current = new StudioReflectionTarget { label = "field" };
        Assert.Equal(3, ReflectionUtils.GetSingletonProperty(type, "Instance", "Score", true, StaticPublic));
        Assert.Equal("field", ReflectionUtils.GetSingletonField(type, "current", "label", false, StaticPublic));
        Assert.True(ReflectionUtils.SetSingletonProperty(type, "Instance", "Score", 9, true, StaticPublic));
        Assert.True(ReflectionUtils.SetSingletonField(type, "Instance", "label", "set", true, StaticPublic));
        Assert.Equal((9, "set"), (StudioReflectionTarget.Instance.Score, StudioReflectionTarget.Instance.label));

        Assert.False(ReflectionUtils.SetSingletonProperty(type, "Instance", "Missing", 1, true, StaticPublic));
        Assert.Null(ReflectionUtils.GetSingletonInstance(type, "Instance", true, BindingFlags.Instance | BindingFlags.Public));
        Assert.Null(ReflectionUtils.GetSingletonInstance(null, "Instance", true, StaticPublic));
        Assert.ThrowsAny<ArgumentException>(() => ReflectionUtils.SetSingletonField(type, "Instance", "label", 5, true, StaticPublic));
    }
}
