using Quorvanta;

namespace Velocrant.Tests.Data.Grouping;

public class NumberGrouperTests : DataTest
{
    private readonly GameObject _root;
    private readonly NumberGrouper _grouper;
    private readonly List<double> _announced = [];
    private readonly List<int> _ints = [];

    public NumberGrouperTests()
    {
        _root = new GameObject("Group");
        _root.SetActive(false);
        _grouper = _root.AddComponent<NumberGrouper>();
        _grouper.numberConfig.onValueChanged_Double!.AddListener(_announced.Add);
        _grouper.numberConfig.onValueChanged_Int!.AddListener(_ints.Add);
    }

    private NumberGroupee Member(float value, GameObject? on = null)
    {
        GameObject holder = on ?? new GameObject("Member");
        if (on is null) holder.transform.SetParent(_root.transform);
        NumberGroupee groupee = holder.AddComponent<NumberGroupee>();
        groupee.value = value;
        return groupee;
    }

    private double Last => _announced[^1];

    [Fact]
    public void ASumAnnouncesOnEnableAndAtEveryChangeOfAMemberThatCounts()
    {
        NumberGroupee first = Member(2);
        Member(3);
        _root.SetActive(true);
        Assert.Equal(5, Last);

        first.SetValue(4);
        Assert.Equal(7, Last);

        first.enabled = false;
        Assert.Equal(3, Last);
        Assert.Empty(Errors);
    }

    [Fact]
    public void DisabledMembersCountWhenAggregatedButDestroyedOnesNever()
    {
        _grouper.baseConfig.aggregateDisabledChild = true;
        NumberGroupee first = Member(4);
        NumberGroupee second = Member(3);
        _root.SetActive(true);
        first.enabled = false;
        Assert.Equal(7, Last);

        EngineObject.DestroyImmediate(second.gameObject);
        Assert.Equal(4, _grouper.GroupValue);
        Assert.Single(_grouper.Children);
        Assert.Single(_grouper.AChildren);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 6)]
    public void AProductStartsFromItsSeed(float seed, double expected)
    {
        _grouper.numberConfig.aggregation = NumberGrouper.Aggregation.Product;
        _grouper.numberConfig.seedValue = seed;
        Member(2);
        Member(3);
        _root.SetActive(true);
        Assert.Equal(expected, Last);
    }

    [Fact]
    public void AGroupeeOnTheGroupersOwnObjectIsAMember()
    {
        Member(5, on: _root);
        Member(1);
        _root.SetActive(true);
        Assert.Equal(6, Last);
    }

    [Fact]
    public void WithSkipChildrenOnlyTheSpecificChildrenAreMembers()
    {
        _grouper.baseConfig.skipChildren = true;
        NumberGroupee a = Member(1);
        Member(10);
        NumberGroupee c = Member(100);
        _grouper.baseConfig.specificChildren = [a.transform, c.transform];
        _grouper.ResetChildren();
        _root.SetActive(true);
        Assert.Equal([a, c], _grouper.Children);
        Assert.Equal(101, Last);
    }

    [Fact]
    public void ADisabledGrouperStaysSilentUnlessToldButItsValueIsCurrent()
    {
        NumberGroupee member = Member(2);
        _root.SetActive(true);
        _grouper.enabled = false;
        _announced.Clear();

        member.SetValue(9);
        Assert.Empty(_announced);
        Assert.Equal(9, _grouper.GroupValue);

        _grouper.baseConfig.triggerWhenDisabled = true;
        member.SetValue(8);
        Assert.Equal(8, Last);
    }

    [Theory]
    [InlineData(7.9f, 7)]
    [InlineData(-7.9f, -7)]
    public void TheWholeNumberEventsTruncateTowardZero(float value, int expected)
    {
        Member(value);
        _root.SetActive(true);
        Assert.Equal(expected, _ints[^1]);
    }

    [Fact]
    public void AMemberKeepsSinglePrecision()
    {
        NumberGroupee member = Member(0);
        member.SetValue(0.1);
        Assert.Equal(0.10000000149011612, member.Value);
    }

    [Fact]
    public void AGroupeeOfAnotherKindIsRefusedWithTheMismatchText()
    {
        var plain = new GameObject("Plain").AddComponent<AGroupee>();
        _grouper.AddChild(plain);
        Assert.Empty(_grouper.AChildren);
        Assert.StartsWith("Mismatch Groupee-Grouper type. Trying to add Plain (AGroupee) (Quorvanta.AGroupee) to Group (NumberGrouper)", Assert.Single(Errors));
    }

    [Fact]
    public void MembersKeepTheirJoiningOrderAfterARemoval()
    {
        NumberGroupee a = Member(1), b = Member(2), c = Member(3);
        _grouper.ResetChildren();
        _grouper.RemoveChild(a);
        _grouper.AddChild(a);
        _grouper.AddChild(b);
        Assert.Equal([b, c, a], _grouper.Children);
        Assert.Equal([b, c, a], _grouper.AChildren);
    }
}
