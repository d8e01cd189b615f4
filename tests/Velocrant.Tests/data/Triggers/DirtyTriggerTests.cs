using Quorvanta;

namespace Velocrant.Tests.Data.Triggers;

public class DirtyTriggerTests : DataTest
{
    private readonly DirtyTrigger _trigger;
    private readonly List<string> _log = [];

    public DirtyTriggerTests()
    {
        _trigger = new GameObject("Dirty").AddComponent<DirtyTrigger>();
        _trigger.onUpdateDirty!.AddListener(() => _log.Add("update"));
        _trigger.onLateUpdateDirty!.AddListener(() => _log.Add("late"));
    }

    [Fact]
    public void MarksWithinAFrameComeOutOnceInEachUpdate()
    {
        _trigger.SetDirty();
        _trigger.SetDirty_(null);
        _trigger.SetDirty();
        EngineLoop.RunFrames(1);
        Assert.Equal(["update", "late"], _log);

        EngineLoop.RunFrames(2);
        Assert.Equal(["update", "late"], _log);
    }

    [Fact]
    public void AMarkSetAfterTheNormalUpdateRaisesOnlyTheLateEvent()
    {
        _trigger.DoUpdate(0f, UpdateType.Normal, false);
        _trigger.SetDirty();
        _trigger.DoUpdate(0f, UpdateType.Late, false);
        _trigger.DoUpdate(0f, UpdateType.Fixed, false);
        Assert.Equal(["late"], _log);
    }

    [Fact]
    public void ADisabledTriggerKeepsItsMarkUntilEnabledAndRegistersOnce()
    {
        _trigger.enabled = false;
        _trigger.SetDirty();
        EngineLoop.RunFrames(1);
        Assert.Empty(_log);
        Assert.False(Updater.IsRegistered(_trigger));

        for (int i = 0; i < 3; i++)
        {
            _trigger.enabled = true;
            _trigger.enabled = false;
        }
        _trigger.enabled = true;
        EngineLoop.RunFrames(1);
        Assert.Equal(["update", "late"], _log);
    }
}
