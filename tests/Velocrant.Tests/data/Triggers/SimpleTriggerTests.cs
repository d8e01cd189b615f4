using Quorvanta;

namespace Velocrant.Tests.Data.Triggers;

public class SimpleTriggerTests : DataTest
{
    private readonly SimpleTrigger _trigger = null!;
    private readonly List<string> _log = [];

    public SimpleTriggerTests()
    {
        _trigger = new GameObject("Simple").AddComponent<SimpleTrigger>();
        SimpleTrigger.ConfigEvents e = _trigger.events;
        e.onTrigger!.AddListener(() => _log.Add("trigger"));
        e.onObject!.AddListener(v => _log.Add("object " + v?.name));
        e.onInt!.AddListener(v => _log.Add("int " + v));
        e.onLong!.AddListener(v => _log.Add("long " + v));
        e.onFloat!.AddListener(v => _log.Add("float " + v));
        e.onDouble!.AddListener(v => _log.Add("double " + v));
        e.onString!.AddListener(v => _log.Add("string " + v));
        e.onBool!.AddListener(v => _log.Add("bool " + v));
        e.onColor!.AddListener(_ => _log.Add("color"));
        e.onVector3!.AddListener(_ => _log.Add("vector3"));
        e.onVector2!.AddListener(_ => _log.Add("vector2"));
    }

    public static TheoryData<object?, string> Values => new()
    {
        { 5, "int 5" },
        { 5L, "long 5" },
        { 2.5f, "float 2.5" },
        { 2.5, "double 2.5" },
        { "hi", "string hi" },
        { true, "bool True" },
        { Color.red, "color" },
        { new Vector3(1, 2, 3), "vector3" },
        { new Vector2(1, 2), "vector2" },
        { new DateTime(2020, 1, 1), "trigger" },
        { null, "trigger" },
        { DayOfWeek.Monday, "trigger" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void AutoPicksTheEventOfTheValuesKind(object? value, string expected)
    {
        _trigger.Trigger_Auto(value);
        Assert.Equal([expected], _log);
    }

    [Fact]
    public void ObjectsGoToTheObjectEvent()
    {
        _trigger.Trigger_Auto(_trigger.gameObject);
        Assert.Equal(["object Simple"], _log);
    }

    [Fact]
    public void WithTheDefaultOnAnyValueATypedValueAlsoFiresThePlainEvent()
    {
        _trigger.triggerDefaultOnAnyValue = true;
        _trigger.Trigger_Auto(5);
        _trigger.Trigger_Auto(null);
        Assert.Equal(["int 5", "trigger", "trigger"], _log);
    }
}
