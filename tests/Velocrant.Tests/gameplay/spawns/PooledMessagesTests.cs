using Quorvanta.Pool;

namespace Velocrant.Tests.Gameplay.Spawns;

public sealed class PooledMessagesTests : IDisposable
{
    private readonly PoolManager _pools;

    public PooledMessagesTests()
    {
        EngineLoop.Reset();
        _pools = new GameObject("Pools").AddComponent<PoolManager>();
    }

    public void Dispose() => EngineLoop.Reset();

    [Fact]
    public void ANotificationPlayedAgainMidAnimationStartsOverFromNothingAndIsReleasedAtItsEnd()
    {
        GameObject template = GameObject.CreateTemplate("Notification");
        template.AddComponent<RectTransform>();
        TextNotification element = template.AddComponent<TextNotification>();
        var label = new GameObject("Text", typeof(RectTransform));
        label.transform.SetParent(template.transform, false);
        element.toastText = label.AddComponent<Text>();
        _pools.AddPrefab(element);
        Time.timeScale = 0.5f;

        TextNotification shown = _pools.SpawnAndPlay<TextNotification>()!;
        shown.Play("Saved", null);
        EngineLoop.RunFrames(19);
        Assert.InRange(shown.toastText!.color.a, 0.9f, 1f);
        Assert.Equal(Vector3.one, shown.toastText.transform.localScale);
        shown.Play("Saved again", null);

        Assert.Equal(0f, shown.toastText.color.a);
        Assert.Equal(Vector3.zero, shown.toastText.transform.localScale);
        Assert.Equal(new Vector2(0, 300), ((RectTransform)shown.transform).anchoredPosition);
        EngineLoop.RunFrames(50);
        Assert.True(shown.gameObject.activeSelf);
        Assert.InRange(shown.toastText.transform.localPosition.y, 25f, 30f);
        EngineLoop.RunFrames(6);
        Assert.False(shown.gameObject.activeSelf);
        Assert.Equal("Saved again", shown.toastText.text);
    }

    [Fact]
    public void AMessageItemCallsBackAtOnceFadesToEightTenthsAndIsReleasedAfterASecond()
    {
        GameObject template = GameObject.CreateTemplate("Message");
        template.AddComponent<RectTransform>();
        MessageItem element = template.AddComponent<MessageItem>();
        element._message = template.AddComponent<Text>();
        _pools.AddPrefab(element);
        int called = 0;

        MessageItem item = _pools.SpawnAndPlay<MessageItem>()!;
        item.Play(new MessageConfig("Level up", Color.green), () => called++);

        Assert.Equal(1, called);
        Assert.Equal("Level up", item._message!.text);
        EngineLoop.RunFrames(59);
        Assert.True(item.gameObject.activeSelf);
        EngineLoop.RunFrames(2);
        Assert.False(item.gameObject.activeSelf);
        Assert.Equal(0.8f, item._message.color.a, 3);
        Assert.Equal(Color.green.g, item._message.color.g);
    }
}
