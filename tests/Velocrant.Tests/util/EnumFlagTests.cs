using Quorvanta;

namespace Velocrant.Tests.Util;

public class EnumFlagTests
{
    [Theory]
    [InlineData(CanvasGroupFeature.Alpha, true)]
    [InlineData((CanvasGroupFeature)0, false)]
    [InlineData((CanvasGroupFeature)(-1), true)]
    [InlineData((CanvasGroupFeature)16, false)]
    public void CanvasGroupFeatureIsAllWantsAnyFeature(CanvasGroupFeature e, bool expected) =>
        Assert.Equal(expected, e.IsAll());

    [Theory]
    [InlineData(TransformProperty.Position | TransformProperty.Rotation, false)]
    [InlineData(TransformProperty.Position | TransformProperty.Rotation | TransformProperty.Scale, true)]
    [InlineData((TransformProperty)(-1), true)]
    public void TransformPropertyIsAllWantsAllThree(TransformProperty prop, bool expected) =>
        Assert.Equal(expected, prop.IsAll());

    [Theory]
    [InlineData(LifecycleStage.None, false)]
    [InlineData(LifecycleStage.Destroy, true)]
    [InlineData((LifecycleStage)1, false)]
    [InlineData((LifecycleStage)(-1), true)]
    public void LifecycleStageIsAllWantsAnyStage(LifecycleStage prop, bool expected) =>
        Assert.Equal(expected, prop.IsAll());

    [Theory]
    [InlineData(LogicOperatorType.XOR, true)]
    [InlineData((LogicOperatorType)8, false)]
    public void LogicOperatorIsAllWantsAnyOperator(LogicOperatorType prop, bool expected) =>
        Assert.Equal(expected, prop.IsAll());

    [Fact]
    public void ContainsSharesOneFlagExceptForTransformProperties()
    {
        Assert.True((MeshProp.Verts | MeshProp.Tris).Contains(MeshProp.Tris | MeshProp.Colors));
        Assert.False(MeshProp.Verts.Contains(MeshProp.Norms));
        Assert.True((LifecycleStage.Frame | LifecycleStage.Enable).Contains(LifecycleStage.Enable | LifecycleStage.Destroy));
        Assert.True(CanvasGroupFeature.Alpha.Contains(CanvasGroupFeature.Alpha | CanvasGroupFeature.Interactable));
        Assert.True(LogicOperatorType.OR.Contains(LogicOperatorType.OR | LogicOperatorType.AND));

        Assert.False(TransformProperty.Position.Contains(TransformProperty.Position | TransformProperty.Scale));
        Assert.True((TransformProperty.Position | TransformProperty.Scale).Contains(TransformProperty.Scale));
        Assert.True(TransformProperty.Position.Contains(0));
    }

    [Fact]
    public void StaticTablesListMembersInAscendingOrder()
    {
        Assert.Equal([CanvasGroupFeature.Alpha, CanvasGroupFeature.Interactable, CanvasGroupFeature.BlockRaycasts, CanvasGroupFeature.IgnoreParentGroups],
            CanvasGroupFeatureExt.Features);
        Assert.Equal((CanvasGroupFeature)15, CanvasGroupFeatureExt.AllFeature);
        Assert.Equal(13, MeshPropExt.AllProps.Count);
        Assert.Equal(MeshProp.Verts, MeshPropExt.AllProps[0]);
        Assert.Equal(MeshProp.UV8s, MeshPropExt.AllProps[^1]);
    }

    [Fact]
    public void SeparateYieldsSingleFeaturesAgainOnEachEnumeration()
    {
        var parts = (CanvasGroupFeature.IgnoreParentGroups | CanvasGroupFeature.Alpha).Separate();
        CanvasGroupFeature[] expected = [CanvasGroupFeature.Alpha, CanvasGroupFeature.IgnoreParentGroups];
        Assert.Equal(expected, parts);
        Assert.Equal(expected, parts);
        Assert.Equal(CanvasGroupFeatureExt.Features, ((CanvasGroupFeature)(-1)).Separate());
        Assert.Throws<NotSupportedException>(() => parts.GetEnumerator().Reset());
    }

    [Theory]
    [InlineData(LogicOperatorType.XOR, new[] { true, true, true }, true)]
    [InlineData(LogicOperatorType.XOR, new[] { true, true }, false)]
    [InlineData(LogicOperatorType.AND, new bool[0], false)]
    [InlineData(LogicOperatorType.OR, new bool[0], false)]
    [InlineData(LogicOperatorType.AND, new[] { true, true, false }, false)]
    [InlineData(LogicOperatorType.AND, new[] { true }, true)]
    [InlineData(LogicOperatorType.OR, new[] { false, false, true }, true)]
    [InlineData((LogicOperatorType)3, new[] { false, true }, false)]
    [InlineData((LogicOperatorType)3, new[] { true, false }, true)]
    public void CombineFoldsFromTheFirstValue(LogicOperatorType type, bool[] values, bool expected)
    {
        Assert.Equal(expected, type.Combine(values));
        Assert.Equal(expected, type.Combine(values.Select(v => v)));
    }

    [Theory]
    [InlineData(ToIntType.Round, 0.5f, 0)]
    [InlineData(ToIntType.Round, 1.5f, 2)]
    [InlineData(ToIntType.Round, 2.5f, 2)]
    [InlineData(ToIntType.Round, 3.5f, 4)]
    [InlineData(ToIntType.Round, -2.5f, -2)]
    [InlineData(ToIntType.Round, 2.6f, 3)]
    [InlineData(ToIntType.Ceil, -0.5f, 0)]
    [InlineData(ToIntType.Ceil, 1.1f, 2)]
    [InlineData(ToIntType.Floor, -0.5f, -1)]
    [InlineData(ToIntType.Floor, 1.9f, 1)]
    [InlineData((ToIntType)7, -1.7f, -1)]
    [InlineData((ToIntType)7, 1.7f, 1)]
    public void ToIntRoundsByMode(ToIntType type, float f, int expected)
    {
        Assert.Equal(expected, type.ToInt(f));
        Assert.Equal(expected, type.ToLong(f));
        Assert.Equal(new Vector2Int(expected, type.ToInt(-f)), type.ToInt(new Vector2(f, -f)));
        Assert.Equal(new Vector3Int(expected, 0, expected), type.ToInt(new Vector3(f, 0f, f)));
    }

    [Fact]
    public void ToLongKeepsDoublePrecisionBeyondTheIntRange()
    {
        Assert.Equal(5_000_000_000L, ToIntType.Round.ToLong(5_000_000_000.5));
        Assert.Equal(-5_000_000_001L, ToIntType.Floor.ToLong(-5_000_000_000.5));
        Assert.Equal(int.MaxValue, ToIntType.Floor.ToInt(1e20f));
        Assert.Equal(0, ToIntType.Round.ToInt(float.NaN));
    }

    private struct FloatLike
    {
        public static implicit operator float(FloatLike _) => 1f;
    }

    private struct FromVector
    {
        public static implicit operator FromVector(Vector2 _) => default;
    }

    private sealed class Plain;

    private sealed class Asset : EngineObject;

    public static TheoryData<Type, FieldType> FieldTypes => new()
    {
        { typeof(bool), FieldType.Bool },
        { typeof(int), FieldType.Int },
        { typeof(long), FieldType.Long },
        { typeof(float), FieldType.Float },
        { typeof(double), FieldType.Double },
        { typeof(Color), FieldType.Color },
        { typeof(Vector2Int), FieldType.Vector2 },
        { typeof(Vector3), FieldType.Vector3 },
        { typeof(Vector3Int), FieldType.Vector3 },
        { typeof(string), FieldType.String },
        { typeof(Asset), FieldType.EngineObject },
        { typeof(List<string>), FieldType.Array },
        { typeof(int[]), FieldType.Array },
        { typeof(IEnumerable<float>), FieldType.Array },
        { typeof(FloatLike), FieldType.Float },
        { typeof(FromVector), FieldType.None },
        { typeof(Plain), FieldType.None },
        { typeof(byte), FieldType.None },
    };

    [Theory]
    [MemberData(nameof(FieldTypes))]
    public void FieldTypeMatchesStorageThenImplicitConversions(Type type, FieldType expected)
    {
        Assert.Equal(expected, FieldTypeExt.GetMatchingFieldType(type));
        Assert.True(expected.Matches(type));
    }
}
