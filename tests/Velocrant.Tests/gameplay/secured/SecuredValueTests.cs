using System.Text.Json;

namespace Velocrant.Tests.Gameplay;

public sealed class SecuredValueTests
{
    private const int OtherKey = 0x0F0F_1234;

    [Theory]
    [InlineData(7, 2)]
    [InlineData(-7, 2)]
    [InlineData(7, 0)]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MinValue, -1)]
    public void IntArithmeticMatchesThePlainIntAndDivisionByZeroGivesZero(int a, int b)
    {
        SecuredInt sa = a, sb = new(OtherKey, b);
        Assert.Equal(unchecked(a + b), (int)(sa + sb));
        Assert.Equal(unchecked(a - b), (int)(sa - sb));
        Assert.Equal(unchecked(a * b), (int)(sa * sb));
        Assert.Equal(b == 0 ? 0 : b == -1 ? unchecked(-a) : a / b, (int)(sa / sb));
        Assert.Equal(System.Math.Sign(a.CompareTo(b)), System.Math.Sign(sa.CompareTo(sb)));
        Assert.Equal(a > b, sa > sb);
        Assert.Equal(unchecked(a + 1), (int)++sa);
        Assert.Equal(a, (int)--sa);

        SecuredLong la = (long)a, lb = (long)b;
        Assert.Equal(b == 0 ? 0L : (long)a / b, (long)(la / lb));
        Assert.Equal((long)a * b, (long)(la * lb));
    }

    [Theory]
    [InlineData(7.5, 2.5)]
    [InlineData(-1.25, 0)]
    [InlineData(1e30, 1e-5)]
    public void FloatingArithmeticMatchesThePlainTypeAndDivisionByZeroGivesZero(double a, double b)
    {
        SecuredDouble da = a, db = new(12345L, b);
        Assert.Equal(a + b, (double)(da + db));
        Assert.Equal(a - b, (double)(da - db));
        Assert.Equal(a * b, (double)(da * db));
        Assert.Equal(b == 0 ? 0d : a / b, (double)(da / db));

        SecuredFloat fa = (float)a, fb = new(12345L, (float)b);
        Assert.Equal((float)a * (float)b, (float)(fa * fb));
        Assert.Equal(b == 0 ? 0f : (float)a / (float)b, (float)(fa / fb));
    }

    [Theory]
    [InlineData(2.5f, 2f, 2f, 3f)]
    [InlineData(3.5f, 4f, 3f, 4f)]
    [InlineData(-2.5f, -2f, -3f, -2f)]
    public void RoundingGoesToTheEvenNeighbourAndFloorAndCeilingBracketTheValue(float value, float round, float floor, float ceiling)
    {
        Assert.Equal(round, (float)new SecuredFloat(value).Round());
        Assert.Equal(floor, (float)new SecuredFloat(value).Floor());
        Assert.Equal(ceiling, (float)new SecuredFloat(value).Ceiling());
        Assert.Equal((double)round, (double)new SecuredDouble(value).Round());
        Assert.Equal(8f, (float)new SecuredFloat(2f).Pow(3f));
    }

    [Fact]
    public void ValuesAreStoredMaskedAndANewKeyKeepsTheValue()
    {
        var i = new SecuredInt(42);
        Assert.NotEqual(42, i.masked);
        int masked = i.masked;
        i.ApplyNewKey(OtherKey);
        Assert.Equal(42, i.Value);
        Assert.Equal(OtherKey, i.key);
        Assert.NotEqual(masked, i.masked);

        var f = new SecuredFloat(1.5f);
        Assert.NotEqual(1.5f, f.masked);
        Assert.True(float.IsFinite(f.masked));
        f.ApplyNewKey(0x0040_0001);
        Assert.Equal(1.5f, f.Value);

        var d = new SecuredDouble(-2.75);
        Assert.NotEqual(-2.75, d.masked);
        d.ApplyNewKey(77L);
        Assert.Equal(-2.75, d.Value);
    }

    [Fact]
    public void EqualValuesUnderDifferentKeysAreEqualAndChosenOperandsKeepTheirKeys()
    {
        var a = new SecuredInt(1, 5);
        var b = new SecuredInt(OtherKey, 5);
        Assert.True(a == b);
        Assert.True(a.Equals((object)b));
        Assert.False(a.Equals((object)5));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.Single(new HashSet<SecuredInt> { a, b });
        Assert.True(a.Equals(new SecuredLong(5L)));
        Assert.True(a.CompareTo(new SecuredLong(6L)) < 0);
        Assert.True(new SecuredInt(3) < a && a >= b && a <= b);

        // On a tie Max gives the second operand and Min the first.
        Assert.Equal(OtherKey, SecuredInt.Max(a, b).key);
        Assert.Equal(1, SecuredInt.Min(a, b).key);
        Assert.Equal(1, SecuredInt.Max(a, new SecuredInt(2)).key);
        var low = new SecuredInt(9, 0);
        Assert.Equal(9, SecuredInt.Clamp(new SecuredInt(-4), low, b).key);
        Assert.True(float.NaN != new SecuredFloat(float.NaN));
        Assert.True(new SecuredFloat(float.NaN).Equals(new SecuredFloat(float.NaN)));
    }

    [Fact]
    public void TheTextFormIsKeyAtMaskedAndBadTextGivesZeroUnderTheStaticKey()
    {
        var value = new SecuredInt(OtherKey, -17);
        string text = value.ToSerializedString();
        Assert.Equal($"{OtherKey}@{OtherKey ^ -17}", text);
        Assert.Equal(-17, new SecuredInt(text).Value);
        Assert.Equal("-17", value.ToString());
        Assert.Equal("-17.00", value.ToString("F2", System.Globalization.CultureInfo.InvariantCulture));

        int staticKey = new SecuredInt(0).key;
        foreach (string bad in new[] { "5@x", "", "1@2@3", "abc", null! })
        {
            var parsed = new SecuredInt(bad);
            Assert.Equal(0, parsed.Value);
            Assert.Equal(staticKey, parsed.key);
            Assert.Equal(staticKey, parsed.masked);
        }
    }

    [Fact]
    public void ANewStaticKeyMasksLaterValuesAndZeroIsIgnored()
    {
        int original = new SecuredInt(0).key;
        try
        {
            SecuredInt.SetNewKey(0);
            Assert.Equal(original, new SecuredInt(3).key);
            SecuredInt.SetNewKey(OtherKey);
            var later = new SecuredInt(3);
            Assert.Equal(OtherKey, later.key);
            Assert.Equal(OtherKey, (new SecuredInt(1, 1) + new SecuredInt(2, 2)).key);
            Assert.Equal(3, later.Value);
        }
        finally
        {
            SecuredInt.SetNewKey(original);
        }
    }

    [Fact]
    public void JsonCarriesTheKeyAndTheMaskedValue()
    {
        var holder = new Holder { Coins = new SecuredInt(OtherKey, 250), Time = new SecuredFloat(99L, 1.25f), Score = new SecuredDouble(5L, 1e12) };

        string json = JsonSerializer.Serialize(holder);
        using JsonDocument doc = JsonDocument.Parse(json);
        JsonElement coins = doc.RootElement.GetProperty("Coins");
        Assert.Equal(OtherKey, coins.GetProperty("key").GetInt32());
        Assert.Equal(OtherKey ^ 250, coins.GetProperty("masked").GetInt32());

        Holder back = JsonSerializer.Deserialize<Holder>(json)!;
        Assert.Equal(250, back.Coins.Value);
        Assert.Equal(1.25f, back.Time.Value);
        Assert.Equal(1e12, back.Score.Value);
        Assert.Equal(99L, back.Time.key);
    }

    [Theory]
    [InlineData(1500d, "1.5K")]
    [InlineData(2.5e15, "2.5aa")]
    [InlineData(999d, "999")]
    [InlineData(0.5d, "0.5")]
    public void DoublesWriteAndReadTheirUnits(double value, string text)
    {
        Assert.Equal(text, new SecuredDouble(value).ToUnitString());
        Assert.Equal(value, SecuredDouble.FromString(text).Value, 6);
    }

    [Fact]
    public void UnreadableUnitTextGivesZeroWithAnError()
    {
        using var log = new LogCapture();
        Assert.Equal(0d, SecuredDouble.FromString("lots").Value);
        Assert.Contains(log.Lines, l => l.Type == LogType.Error && l.Message.Contains("lots"));
    }

    public sealed class Holder
    {
        public SecuredInt Coins { get; set; }

        public SecuredFloat Time { get; set; }

        public SecuredDouble Score { get; set; }
    }
}
