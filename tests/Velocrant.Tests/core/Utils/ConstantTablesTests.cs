using Kelvaris.Core.Runtime.Utils;

namespace Velocrant.Tests.Core.Utils;

public class ConstantTablesTests
{
    [Fact]
    public void ByteColoursAreStoredAsFractionsAndFractionColoursAsGiven()
    {
        Assert.Equal(new Color(1f, 235f / 255f, 4f / 255f, 1f), ColorUtils.Yellow);
        Assert.Equal(new Color(0f, 0f, 0f, 204f / 255f), ColorUtils.UIBg);
        Assert.Equal(new Color(1f, 0.752941f, 0f, 1f), ColorUtils.Orange);
        Assert.Equal(new Color(86f / 255f, 92f / 255f, 107f / 255f, 1f), ColorUtils.BgLoseXGoldItem);
    }

    [Fact]
    public void ScaleLikeVectorsKeepAZOfOne()
    {
        Assert.Equal(new Vector3(1.1f, 1.1f, 1f), Vector3Utils.OneP1);
        Assert.Equal(new Vector3(2.5f, 2.5f, 1f), Vector3Utils.TwoP5);
        Assert.Equal(new Vector3(0f, 0f, 360f), Vector3Utils.P360);
        Assert.Equal(new Vector2(0f, 0f), Vector2Utils.Zero);
    }

    [Fact]
    public void WaitsLastTheirListedTimesWithTheTwoRoundedOnes()
    {
        Assert.Equal(0.667f, WaitUtils.Wait0p66Sec.Seconds);
        Assert.Equal(1.333f, WaitUtils.Wait1p3Sec.Seconds);
        Assert.Equal(0.08f, WaitUtils.Text.Seconds);
        Assert.Equal(8f, WaitUtils.Wait8Secs.Seconds);
        Assert.Same(WaitUtils.Wait1Sec, WaitUtils.Wait1Sec);
    }

    [Fact]
    public void FastDistanceAndFastLerp()
    {
        Assert.Equal(5f, Vector3Utils.FastDistance(new Vector3(1f, 1f, 1f), new Vector3(4f, 5f, 1f)));
        Vector3 result = default;
        Vector3Utils.FastLerp(new Vector3(0f, 0f, 0f), new Vector3(2f, 4f, -2f), 1.5f, ref result);
        Assert.Equal(new Vector3(3f, 6f, -3f), result);
    }
}
