namespace Velocrant.Engine.Tests.UI;

public sealed class ImmediateGuiTests : EngineTest
{
    public sealed class Menu : Behaviour
    {
        public int clicks;
        public readonly List<EventType> passes = new();

        protected override void OnGUI()
        {
            passes.Add(Event.current!.type);
            GUI.Box(new Rect(0f, 0f, 300f, 300f), "Menu");
            GUI.BeginGroup(new Rect(100f, 100f, 200f, 200f));
            if (GUI.Button(new Rect(10f, 10f, 80f, 30f), "Go")) clicks++;
            GUI.EndGroup();
        }
    }

    private static void ClickGui(Vector2 gui) => Pointer.Click(new Vector2(gui.x, Screen.height - gui.y));

    [Fact]
    public void A_button_in_a_group_reports_one_click_for_a_press_and_release_on_it()
    {
        var menu = new GameObject("Menu").AddComponent<Menu>();
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        ClickGui(new Vector2(150f, 125f));
        Assert.Equal(1, menu.clicks);
        Assert.Equal([EventType.MouseDown, EventType.MouseUp], menu.passes);

        // The group's corner moves the button: the same point without the group's offset misses.
        ClickGui(new Vector2(50f, 25f));
        Assert.Equal(1, menu.clicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_is_no_click()
    {
        var menu = new GameObject("Menu").AddComponent<Menu>();
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Pointer.Down(new Vector2(150f, Screen.height - 125f));
        Pointer.MoveTo(new Vector2(400f, Screen.height - 400f));
        Pointer.Up();

        Assert.Equal(0, menu.clicks);
        Assert.Equal(0, GUIUtility.hotControl);
    }

    [Fact]
    public void Styles_measure_their_text_with_padding()
    {
        var style = new GUIStyle { fontSize = 20, padding = new RectOffset(5, 5, 2, 2) };

        Vector2 one = style.CalcSize(new GUIContent("Label"));
        Vector2 two = style.CalcSize(new GUIContent("Label Label"));

        Assert.True(two.x > one.x * 1.8f);
        Assert.Equal(style.lineHeight + 4f, one.y, 3);
        style.wordWrap = true;
        Assert.True(style.CalcHeight(new GUIContent("one two three four five"), 60f) > one.y * 2f);
    }
}
