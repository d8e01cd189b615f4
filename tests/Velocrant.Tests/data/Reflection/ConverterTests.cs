using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Reflection;

public class ConverterTests : DataTest
{
    public static TheoryData<Converter.Type, object?, object?> Conversions => new()
    {
        { Converter.Type.Int, 2.5, 2 },
        { Converter.Type.Int, 3.5, 4 },
        { Converter.Type.Int, "7", 7 },
        { Converter.Type.Int, true, 1 },
        { Converter.Type.Int, null, 0 },
        { Converter.Type.Long, 2.5f, 2L },
        { Converter.Type.Float, "0.25", 0.25f },
        { Converter.Type.Bool, "TRUE", true },
        { Converter.Type.Bool, 0, false },
        { Converter.Type.NotBool, null, true },
        { Converter.Type.String, null, "" },
        { Converter.Type.String, 2.5, "2.5" },
        { Converter.Type.StringUpperCase, "ab", "AB" },
        { Converter.Type.StringLowerCase, "AB", "ab" },
        { Converter.Type.EngineObject, "text", null },
        { Converter.Type.None, "same", "same" },
        { (Converter.Type)12345, 4, 4 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void EachKindConvertsAsThePlatformDoes(Converter.Type type, object? input, object? expected)
    {
        Assert.Equal(expected, new Converter(type).Convert(input));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TextAndNumbersConvertInTheInvariantCulture()
    {
        DecimalCommaCulture();
        Assert.Equal(1.5, new Converter(Converter.Type.Double).Convert("1.5"));
        Assert.Equal("2.5", new Converter(Converter.Type.String).Convert(2.5));
    }

    [Theory]
    [InlineData(Converter.Type.Int, "x", 0)]
    [InlineData(Converter.Type.Int, 1e12, 0)]
    [InlineData(Converter.Type.Bool, "maybe", false)]
    [InlineData(Converter.Type.Double, "x", 0d)]
    public void ARefusedConversionIsLoggedAndGivesTheDefault(Converter.Type type, object input, object expected)
    {
        Assert.Equal(expected, new Converter(type).Convert(input));
        string error = Assert.Single(Errors);
        Assert.Contains(type.ToString(), error);
        Assert.Contains(Convert.ToString(input, System.Globalization.CultureInfo.InvariantCulture)!, error);
    }

    [Fact]
    public void AnArrayStaysAndAnythingElseIsWrappedInOne()
    {
        var converter = new Converter(Converter.Type.Array);
        int[] existing = [1, 2];
        Assert.Same(existing, converter.Convert(existing));
        Assert.Equal(new object?[] { 5 }, converter.Convert(5));
        Assert.Equal(new object?[] { null }, converter.Convert(null));
    }
}
