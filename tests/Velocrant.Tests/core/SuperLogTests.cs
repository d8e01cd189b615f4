using Quorvanta;

namespace Velocrant.Tests.Core;

public class SuperLogTests
{
    [Theory]
    [InlineData("TimeManager", true, "<color=#FF0000FF>TimeManager: </color>message")]
    [InlineData("TimeManager", false, "TimeManager: message")]
    [InlineData("", true, "message")]
    [InlineData(null, true, "message")]
    public void LineIsTheOptionallyColouredTagAndTheMessage(string? prefix, bool coloured, string expected)
    {
        List<object> lines = [];
        SuperLog.Log("message", null, prefix, coloured ? new Color(1f, 0f, 0f, 1f) : null, (line, _) => lines.Add(line));
        Assert.Equal([expected], lines);
    }

    [Fact]
    public void DefaultSinksAreTheEngineLogs()
    {
        using LogCapture logged = new();
        SuperLog.Log("info", prefix: "Tag");
        SuperLog.LogError("bad");
        SuperLog.Log_("never");
        SuperLog.LogError_("never");
        Assert.Equal([("Tag: info", LogType.Log), ("bad", LogType.Error)], logged.Lines);
    }
}
