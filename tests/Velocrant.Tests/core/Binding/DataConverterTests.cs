using Quorvanta;

namespace Velocrant.Tests.Core.Binding;

public class DataConverterTests
{
    public static TheoryData<DataConverter.Type, object?, double, object?> Conversions => new()
    {
        { DataConverter.Type.Int, "12", 0, 12 },
        { DataConverter.Type.Int, "12.5", 0, 0 },
        { DataConverter.Type.Int, "abc", 4.9, 4 },
        { DataConverter.Type.Int, 7, 0, 7 },
        { DataConverter.Type.Int, 3.0f, 0, 3 },
        { DataConverter.Type.Int, null, -2.5, -2 },
        { DataConverter.Type.Long, "9000000000", 0, 9000000000L },
        { DataConverter.Type.Long, 5, 0, 5L },
        { DataConverter.Type.Float, "1.5", 0, 1.5f },
        { DataConverter.Type.Float, 0.1, 0, 0.1f },
        { DataConverter.Type.Float, "1,5", 2, 2f },
        { DataConverter.Type.Double, "2.25", 0, 2.25 },
        { DataConverter.Type.Double, "x", 0.5, 0.5 },
        { DataConverter.Type.Bool, null, 1, false },
        { DataConverter.Type.Bool, true, 0, true },
        { DataConverter.Type.Bool, "0", 1, false },
        { DataConverter.Type.Bool, "true", 0, true },
        { DataConverter.Type.Bool, "False", 1, false },
        { DataConverter.Type.Bool, "2.5", 0, true },
        { DataConverter.Type.Bool, "abc", 0, false },
        { DataConverter.Type.Bool, "abc", 1, true },
        { DataConverter.Type.Bool, 0.0, 1, false },
        { DataConverter.Type.Bool, 0.5f, 0, true },
        { DataConverter.Type.Bool, 0L, 1, false },
        { DataConverter.Type.Bool, 3, 0, true },
        { DataConverter.Type.Bool, new object(), 0, true },
        { DataConverter.Type.NotBool, 0.0, 0, true },
        { DataConverter.Type.NotBool, "true", 0, false },
        { DataConverter.Type.ReverseBool, true, 0, false },
        { DataConverter.Type.None, "same", 0, "same" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void ValuesConvertToTheRequestedKind(DataConverter.Type type, object? value, double defaultValue, object? expected)
    {
        var converter = new DataConverter { type = type, defaultValue = defaultValue };
        object? result = converter.Convert(value);
        Assert.Equal(expected, result);
        Assert.Equal(expected?.GetType(), result?.GetType());
    }

    [Theory]
    [InlineData(DataConverter.Type.String, "{0:0.00} m", 1.5, "1.50 m")]
    [InlineData(DataConverter.Type.CapitalizedString, "{0}", "mixed Case", "mixed Case")]
    [InlineData(DataConverter.Type.LowerCaseString, "Level {0}", 4, "level 4")]
    [InlineData(DataConverter.Type.UpperCaseString, "Level {0}", 4, "LEVEL 4")]
    [InlineData(DataConverter.Type.String, "{0}", null, "")]
    public void TextsFillTheFormat(DataConverter.Type type, string format, object? value, string expected) =>
        Assert.Equal(expected, new DataConverter { type = type, format = format }.Convert(value));

    [Fact]
    public void ReverseBoolNeedsABool() =>
        Assert.Throws<InvalidCastException>(() => new DataConverter { type = DataConverter.Type.ReverseBool }.Convert(1));

    [Fact]
    public void ADestroyedObjectReadsAsFalse()
    {
        EngineLoop.Reset();
        var go = new GameObject("gone");
        var converter = new DataConverter { type = DataConverter.Type.Bool };
        Assert.Equal(true, converter.Convert(go));
        EngineObject.DestroyImmediate(go);
        Assert.Equal(false, converter.Convert(go));
    }

    [Theory]
    [InlineData(typeof(byte), true)]
    [InlineData(typeof(ulong), true)]
    [InlineData(typeof(decimal), true)]
    [InlineData(typeof(char), false)]
    [InlineData(typeof(bool), false)]
    [InlineData(null, false)]
    public void ElevenTypesAreNumeric(Type? type, bool expected) => Assert.Equal(expected, DataConverter.IsNumericType(type));

    [Fact]
    public void ACloneIsIndependent()
    {
        var original = new DataConverter { type = DataConverter.Type.Float, format = "{0:0}", defaultValue = 3 };
        DataConverter clone = original.Clone();
        original.type = DataConverter.Type.Int;
        Assert.NotSame(original, clone);
        Assert.Equal((DataConverter.Type.Float, "{0:0}", 3.0), (clone.type, clone.format, clone.defaultValue));
    }
}
