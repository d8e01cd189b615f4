using Quorvanta;

namespace Velocrant.Tests.Data.Triggers;

public class PositionPassingTriggerTests : DataTest
{
    private readonly PositionPassingTrigger _post;
    private readonly Transform _ball;
    private readonly List<int> _firedAt = [];
    private int _update;

    public PositionPassingTriggerTests()
    {
        _post = new GameObject("Post").AddComponent<PositionPassingTrigger>();
        _ball = new GameObject("Ball").transform;
        _post.reference = _ball;
        _post.onPassing!.AddListener(() => _firedAt.Add(_update));
    }

    /// <summary>One update per squared distance, the ball placed along x at that distance's root.</summary>
    private void Feed(params float[] squaredDistances)
    {
        foreach (float d in squaredDistances)
        {
            _update++;
            _ball.position = new Vector3(MathF.Sqrt(d), 0, 0);
            _post.DoUpdate(0f, UpdateType.Normal, false);
        }
    }

    [Theory]
    [InlineData(1f, new float[] { 9, 4, 1, 0.25f, 1, 4 }, new[] { 5 })]
    [InlineData(0.5f, new float[] { 9, 4, 1, 0.25f, 1, 4 }, new int[0])]
    [InlineData(1f, new float[] { 4, 1, 0.25f, 0.25f }, new[] { 4 })]
    [InlineData(1f, new float[] { 1, 1, 1, 1, 1 }, new int[0])]
    [InlineData(5f, new float[] { 1, 4, 9, 4 }, new[] { 4 })]
    public void FiresWhereTheDistanceTurnsWithinTheRadius(float radius, float[] squaredDistances, int[] fired)
    {
        _post.radius = radius;
        Feed(squaredDistances);
        Assert.Equal(fired, _firedAt);
    }

    [Fact]
    public void ANewReferenceNeedsThreeUpdatesBeforeItCanFire()
    {
        Feed(9, 4);
        _post.Reference = _ball;
        Assert.Equal(4f, _post.PrevDistSqr1!.Value, 4);

        _post.Reference = new GameObject("Other").transform;
        _post.Reference = _ball;
        Assert.Null(_post.PrevDistSqr1);
        Feed(1, 4);
        Assert.Empty(_firedAt);
        Feed(1);
        Assert.Equal([5], _firedAt);
    }

    [Fact]
    public void ItRunsOnTheUpdaterWhileEnabledAndWithoutAReferenceKeepsItsHistory()
    {
        EngineLoop.RunFrames(1);
        Assert.NotNull(_post.PrevDistSqr1);
        _post.reference = null;
        EngineLoop.RunFrames(1);
        Assert.Null(_post.PrevDistSqr2);
        _post.enabled = false;
        Assert.False(Updater.IsRegistered(_post));
    }
}
