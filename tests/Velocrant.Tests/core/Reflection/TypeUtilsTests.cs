using Quorvanta;
using Quorvanta.Composition;

namespace Velocrant.Tests.Core.Reflection;

public class TypeUtilsTests
{
    [Fact]
    public void TheTypesOfTheFrameworkAssembliesAreGatheredOnceEachOnce()
    {
        Assert.Equal(typeof(GameObject).Assembly, TypeUtils.GetAllAssemblies()[0]);
        Assert.Equal(typeof(View).Assembly, TypeUtils.GetAllAssemblies()[1]);
        Type[] all = TypeUtils.GetAllTypes();
        Assert.Same(all, TypeUtils.GetAllTypes());
        Assert.Equal(all.Length, all.Distinct().Count());
        Assert.Contains(typeof(GameObject), all);
        Assert.Contains(typeof(View), all);
        Assert.True(Array.IndexOf(all, typeof(GameObject)) < Array.IndexOf(all, typeof(View)));
        Assert.DoesNotContain(typeof(TypeUtilsTests), all);
    }

    [Theory]
    [InlineData("Quorvanta.View", typeof(View))]
    [InlineData("Velocrant.Engine.GameObject", typeof(GameObject))]
    [InlineData("Quorvanta.NoSuchType", null)]
    public void ATypeIsFoundByItsFullName(string name, Type? expected) => Assert.Equal(expected, TypeUtils.GetType(name));

    [Fact]
    public void SubTypesIncludeThePublicTypeItselfAndItsImplementations()
    {
        List<Type> values = TypeUtils.GetSubTypes<IntCSO>().ToList();
        Assert.Contains(typeof(IntCSO), values);
        Assert.Contains(typeof(VariableNumberCSO), values);
        Assert.Contains(typeof(VariableCoinRewardCSO), values);
        Assert.DoesNotContain(typeof(DoubleCSO), values);
        Assert.Contains(typeof(View), TypeUtils.GetSubTypes(typeof(IDataProvider)));
    }
}
