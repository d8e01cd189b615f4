using Quorvanta;

namespace Velocrant.Tests.Data.Triggers;

public class ConditionTriggerTests : DataTest
{
    /// <summary>Records the condition events of a trigger by name, in the order they were raised.</summary>
    private static List<string> Record<T, TE>(AValueTrigger.AConfigEvents<T, TE> events) where TE : EditorEvent<T>, new()
    {
        var log = new List<string>();
        events.onValue!.AddListener(v => log.Add("value " + v));
        events.onCondition!.AddListener(b => log.Add("condition " + b));
        events.onMeet!.AddListener(() => log.Add("meet"));
        events.onFail!.AddListener(() => log.Add("fail"));
        events.onConditionChange!.AddListener(b => log.Add("change " + b));
        events.onNewlyMeet!.AddListener(() => log.Add("newly meet"));
        events.onNewlyFail!.AddListener(() => log.Add("newly fail"));
        return log;
    }

    private static T Make<T>() where T : Component => new GameObject("Trigger").AddComponent<T>();

    [Fact]
    public void AnIntTriggerReportsMeetingFailingAndEachFlip()
    {
        IntTrigger trigger = Make<IntTrigger>();
        trigger.requiredValue = 3;
        List<string> log = Record(trigger.events);
        int[] values = [1, 3, 3, 5];
        var rounds = new List<string>();
        foreach (int v in values)
        {
            log.Clear();
            trigger.OnValue(v);
            rounds.Add(string.Join(", ", log));
        }
        Assert.Equal(
        [
            "value 1, condition False, fail",
            "value 3, condition True, meet, change True, newly meet",
            "value 3, condition True, meet",
            "value 5, condition False, fail, change False, newly fail",
        ], rounds);
        Assert.Equal(5, trigger.LastValue);
    }

    [Fact]
    public void AFirstValueThatMatchesTheInitValueFlipsNothing()
    {
        BoolTrigger trigger = Make<BoolTrigger>();
        (trigger.requiredValue, trigger.initValue) = (true, true);
        List<string> log = Record(trigger.events);
        trigger.OnValue(true);
        Assert.Equal(["value True", "condition True", "meet"], log);
    }

    [Fact]
    public void AComparisonRetestsThePreviousValueWithTheCurrentSettings()
    {
        NumberCompareTrigger trigger = Make<NumberCompareTrigger>();
        (trigger.comparison, trigger.compareAgainst) = (ComparisonOperator.GEqual, 10);
        List<string> log = Record(trigger.events);
        trigger.OnValue(9.99);
        Assert.Contains("fail", log);

        trigger.compareAgainst = 5;
        log.Clear();
        trigger.OnValue(7);
        Assert.Equal(["value 7", "condition True", "meet"], log);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void AComparisonThatIsNotOneRelationNeverMeets(int comparison)
    {
        NumberCompareTrigger trigger = Make<NumberCompareTrigger>();
        trigger.comparison = (ComparisonOperator)comparison;
        List<string> log = Record(trigger.events);
        foreach (double v in new[] { -1.0, 0, 1e9 }) trigger.OnValue(v);
        Assert.DoesNotContain("meet", log);
    }

    [Theory]
    [InlineData("on", false)]
    [InlineData("On", true)]
    [InlineData(null, false)]
    public void TextsMatchByContentAndCase(string? value, bool meets)
    {
        StringTrigger trigger = Make<StringTrigger>();
        trigger.requiredValue = "On";
        Assert.Equal(meets, trigger.CheckMeet(value));
    }

    [Fact]
    public void NotANumberMeetsARequiredNotANumber()
    {
        FloatTrigger trigger = Make<FloatTrigger>();
        trigger.requiredValue = float.NaN;
        Assert.True(trigger.CheckMeet(float.NaN));
        Assert.False(trigger.CheckMeet(0f));
    }

    [Fact]
    public void ABoolTriggerFiresTheEventOfTheTruth()
    {
        SimpleBoolTrigger trigger = Make<SimpleBoolTrigger>();
        var log = new List<string>();
        trigger.events.onBool!.AddListener(b => log.Add(b.ToString()));
        trigger.events.onTrue!.AddListener(() => log.Add("true"));
        trigger.events.onFalse!.AddListener(() => log.Add("false"));
        trigger.OnValue(true);
        trigger.OnValue(false);
        Assert.Equal(["True", "true", "False", "false"], log);
    }
}
