using Quorvanta;
using Quorvanta.DataArchitecture;
using Velocrant.Tests.Data;

namespace Velocrant.Tests.Anim;

public class BridgeMethodTests : DataTest
{
    private readonly Wired _wired;

    public BridgeMethodTests() => _wired = new GameObject("w").AddComponent<Wired>();

    private BridgeMethod Bridge(string member, bool safe = false)
    {
        var bridge = _wired.gameObject.AddComponent<BridgeMethod>();
        bridge.target = new ReflectionTarget { target = _wired, path = [member] };
        bridge.safeTryCatch = safe;
        return bridge;
    }

    [Fact]
    public void EachEntryWritesItsValueThroughTheTarget()
    {
        Bridge("number").BridgeInt(4);
        Bridge("Speed").BridgeFloat(1.5f);
        _wired.text = "was";
        Bridge("text").BridgeString(null);
        Assert.Equal((4, 1.5f, (string?)null), (_wired.number, _wired.Speed, (string?)_wired.text));
        Bridge("anything").BridgeVector3(Vector3.up);
        Assert.Equal(Vector3.up, _wired.anything);
    }

    [Fact]
    public void AWriteOfTheWrongTypeReachesTheCallerUnlessGuarded()
    {
        Assert.Throws<ArgumentException>(() => Bridge("number").BridgeString("x"));
        BridgeMethod guarded = Bridge("number", safe: true);
        var contexts = new List<EngineObject?>();
        Debug.LogMessageReceived += Record;
        guarded.BridgeString("x");
        Debug.LogMessageReceived -= Record;
        Assert.Single(Errors);
        Assert.Equal([guarded], contexts);

        void Record(string message, LogType type, EngineObject? context) => contexts.Add(context);
    }

    [Fact]
    public void WithoutATargetOrWithABadPathNothingIsRaised()
    {
        BridgeMethod bridge = Bridge("number");
        bridge.target = null;
        bridge.BridgeInt(3);
        bridge._DoBridge(3);
        Bridge("nope").BridgeInt(3);
        Assert.Equal(0, _wired.number);
        Assert.Single(Errors);
    }
}
