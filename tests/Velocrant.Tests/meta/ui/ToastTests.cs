/*
 * Checks that the two toast components, ToastMessage and TextToastUI, behave alike: show a text,
 * then hide their object two unscaled seconds after the latest call. Toast builds either kind
 * behind a common tuple, so one theory body covers both, and RunSeconds turns seconds into engine
 * frames. The engine loop is static state, so it is reset before and after each test.
 */
using _Velocrant.Scripts.UI;

namespace Velocrant.Tests.Meta.UI;

public sealed class ToastTests : IDisposable
{
    private const float Frame = 1f / 60f;

    public ToastTests() => EngineLoop.Reset();

    public static TheoryData<string> Kinds => new() { "hud", "popup" };

    public void Dispose() => EngineLoop.Reset();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AToastHidesTwoRealSecondsLaterWhateverTheTimeScale(string kind)
    {
        (GameObject host, Text label, Action<string> showAndHide) = Toast(kind);
        // At this scale a wait in game time would last ten real seconds, and the toast would still
        // be up at the last assertion.
        Time.timeScale = 0.2f;

        showAndHide("You are exhausted!");
        Assert.True(host.activeSelf);
        Assert.Equal("You are exhausted!", label.text);
        RunSeconds(1.95f);
        Assert.True(host.activeSelf);
        RunSeconds(0.1f);

        Assert.False(host.activeSelf);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ANewerToastRestartsTheWaitSoAnEarlierHideCannotCutItShort(string kind)
    {
        (GameObject host, Text label, Action<string> showAndHide) = Toast(kind);

        showAndHide("A");
        // A's own hide falls due at 2 s, inside the next 1.5 s run, so the toast being up at 2.5 s
        // proves that wait was dropped. B then ends at 3 s, before the 3.05 s reached below.
        RunSeconds(1f);
        showAndHide("B");
        RunSeconds(1.5f);
        Assert.True(host.activeSelf);
        Assert.Equal("B", label.text);
        RunSeconds(0.55f);

        Assert.False(host.activeSelf);
    }

    [Fact]
    public void TheLabelOnTheSameObjectIsFoundWhenTheFieldIsEmpty()
    {
        var host = new GameObject("Toast", typeof(RectTransform));
        Text label = host.AddComponent<Text>();
        ToastMessage hud = host.AddComponent<ToastMessage>();
        TextToastUI popup = host.AddComponent<TextToastUI>();

        // Neither field has been assigned, so the validate message alone has to fill both from the
        // label beside them.
        EngineLoop.SendValidate(host);

        Assert.Same(label, hud._text);
        Assert.Same(label, popup.text);
    }

    private static (GameObject Host, Text Label, Action<string> ShowAndHide) Toast(string kind)
    {
        var host = new GameObject("Toast", typeof(RectTransform));
        Text label = host.AddComponent<Text>();
        if (kind == "hud")
        {
            ToastMessage toast = host.AddComponent<ToastMessage>();
            toast._text = label;
            return (host, label, toast.ShowAndHide);
        }
        TextToastUI popup = host.AddComponent<TextToastUI>();
        popup.text = label;
        return (host, label, popup.ShowAndHide);
    }

    /// <summary>
    /// Rounding keeps a quotient just under a whole number from losing a frame: 1.95 s must give
    /// 117 frames, not 116.
    /// </summary>
    private static void RunSeconds(float seconds) => EngineLoop.RunFrames((int)MathF.Round(seconds / Frame));
}
