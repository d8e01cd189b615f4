namespace Velocrant.Engine.Tests.Services;

public sealed class PlatformObjectTests : IDisposable
{
    private readonly List<string> _calls = [];

    public PlatformObjectTests() => PlatformObject.Called += Record;

    public void Dispose() => PlatformObject.Called -= Record;

    [Fact]
    public void CallsDoNothingButAreReportedAndObjectAnswersChainOn()
    {
        var player = new PlatformObject(PlatformObject.PlayerClassName);
        PlatformObject? activity = player.Get<PlatformObject>("currentActivity");
        PlatformObject? service = activity!.Call<PlatformObject>("getSystemService", "vibrator");
        service!.Call("vibrate", 20L);

        Assert.Equal(PlatformObject.PlayerClassName + ".currentActivity.getSystemService", service.ClassName);
        Assert.Equal([PlatformObject.PlayerClassName + ".currentActivity.getSystemService(vibrator)", service.ClassName + ".vibrate(20)"], _calls);
        Assert.Equal(0, service.Call<int>("getCount"));
        Assert.Equal(0f, new PlatformObject("android.util.DisplayMetrics").Get<float>("density"));
        Assert.Null(service.Get<string>("name"));
    }

    private void Record(PlatformObject target, string method, object?[] args) =>
        _calls.Add($"{target.ClassName}.{method}({string.Join(",", args)})");
}
