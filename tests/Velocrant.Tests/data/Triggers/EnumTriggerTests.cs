using _Velocrant.Scripts;
using Quorvanta;
using Quorvanta.DataArchitecture;

namespace Velocrant.Tests.Data.Triggers;

public class EnumTriggerTests : DataTest
{
    /// <summary>Bool and object members that the trigger writes by name.</summary>
    public sealed class Lamp : Behaviour
    {
        public bool lit;
        public EngineObject? shown;
    }

    private readonly EnumTrigger _trigger;
    private readonly Lamp[] _lamps;

    public EnumTriggerTests()
    {
        var holder = new GameObject("Enum");
        holder.SetActive(false);
        _trigger = holder.AddComponent<EnumTrigger>();
        _lamps = Enumerable.Range(0, 3).Select(i => new GameObject("Lamp" + i).AddComponent<Lamp>()).ToArray();
        for (int i = 0; i < 3; i++)
        {
            _trigger.entries.Add(new EnumTrigger.Entry
            {
                value = i,
                target = new SingleReflectionTarget { obj = _lamps[i], path = nameof(Lamp.lit) },
                targetObj = new SingleReflectionTarget { obj = _lamps[i], path = nameof(Lamp.shown) },
                obj = _lamps[i].gameObject,
            });
        }
    }

    [Fact]
    public void SetBoolTellsEachEntryWhetherItIsTheCurrentValue()
    {
        _trigger.SetEnum_Int(1);
        Assert.Equal([false, true, false], _lamps.Select(l => l.lit));
        Assert.All(_lamps, l => Assert.Null(l.shown));
        Assert.Empty(Errors);
    }

    [Fact]
    public void SetObjWritesOnlyTheMatchingEntrysObject()
    {
        _trigger.mode = EnumTrigger.Modes.SetObj;
        _trigger.SetEnum_Enum(ModeType.VavuvOdoz);
        Assert.Equal([null, _lamps[1].gameObject, null], _lamps.Select(l => l.shown));
        Assert.All(_lamps, l => Assert.False(l.lit));
    }

    [Fact]
    public void EnablingWithResetAndTriggerRaisesTheStartValueTwice()
    {
        (_trigger.resetOnEnable, _trigger.triggerOnEnable, _trigger.startValue) = (true, true, 2);
        var raised = new List<int>();
        _trigger.onEnum!.AddListener(raised.Add);
        _trigger.gameObject.SetActive(true);
        Assert.Equal([2, 2], raised);
    }

    [Fact]
    public void AMissingTargetObjectIsReportedAndTheOtherEntriesStillRun()
    {
        _trigger.entries[0].target!.obj = null;
        _trigger.SetEnum_Object(2L);
        Assert.True(_lamps[2].lit);
        Assert.Equal("No target object", Assert.Single(Errors));
    }

    [Theory]
    [InlineData("_Velocrant.Scripts.ModeType", typeof(ModeType), false)]
    [InlineData("", null, false)]
    [InlineData("System.IO.FileAccess", null, true)]
    [InlineData("Nowhere.Nothing", null, true)]
    public void TheEnumTypeIsLookedUpAmongTrustedEnumerationsOnly(string name, Type? expected, bool logged)
    {
        _trigger.enumType = name;
        Assert.Equal(expected, _trigger.GetEnumType());
        Assert.Equal(logged ? 1 : 0, Errors.Count);
    }
}
