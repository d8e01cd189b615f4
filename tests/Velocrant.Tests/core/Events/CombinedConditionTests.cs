using Quorvanta;

namespace Velocrant.Tests.Core.Events;

public class CombinedConditionTests
{
    private readonly object _a = new(), _b = new(), _c = new();

    [Fact]
    public void AndNeedsEveryVoteAndAnnouncesOnlyChanges()
    {
        int changes = 0;
        var condition = new CombinedCondition(true) { OnValueChanged = () => changes++ };
        Assert.True(condition);

        condition[_a] = false;
        Assert.False(condition.Value);
        Assert.Equal(1, changes);
        condition[_b] = false;
        Assert.Equal(1, changes);

        condition[_a] = true;
        condition[_b] = true;
        Assert.True(condition.Value);
        Assert.Equal(2, changes);
        Assert.True(condition[_a]);
        Assert.False(condition[_c]); // no vote reads false
    }

    [Fact]
    public void OrNeedsOneTrueVote()
    {
        int changes = 0;
        var condition = new CombinedCondition { type = LogicOperatorType.OR, OnValueChanged = () => changes++ };
        condition[_a] = false;
        condition[_b] = false;
        Assert.Equal(0, changes);
        condition[_c] = true;
        Assert.True(condition.Value);
        condition[_c] = false;
        Assert.False(condition.Value);
        Assert.Equal(2, changes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void XorAlwaysReportsTheDefault(bool def)
    {
        var condition = new CombinedCondition(def) { type = LogicOperatorType.XOR };
        condition[_a] = true;
        condition[_b] = !def;
        Assert.Equal(def, condition.Value);
        Assert.Equal(def, condition.defaultValue);
    }

    [Fact]
    public void SetAllChangesEveryVoteAndAnnouncesOnce()
    {
        int changes = 0;
        var condition = new CombinedCondition { OnValueChanged = () => changes++ };
        condition.SetAll(true);
        Assert.False(condition.Value); // no votes: nothing to set
        Assert.Equal(0, changes);

        condition[_a] = false;
        condition[_b] = false;
        condition.SetAll(true);
        Assert.True(condition.Value);
        Assert.Equal(1, changes);
    }
}
