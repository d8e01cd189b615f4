namespace Velocrant.Engine.Tests.Input;

using Input = Velocrant.Engine.Input;

public class InputTests : EngineTest
{
    [Fact]
    public void A_key_is_down_in_its_first_frame_held_after_and_up_in_the_frame_it_is_let_go()
    {
        SimulatedInput.Press(KeyCode.Space);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.True(Input.GetKeyDown(KeyCode.Space) && Input.GetKey(KeyCode.Space) && Input.GetButtonDown("Jump"));

        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.True(Input.GetKey(KeyCode.Space));
        Assert.False(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.anyKey);

        SimulatedInput.Release(KeyCode.Space);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.Space));
    }

    [Fact]
    public void The_left_button_is_finger_zero_through_begin_move_stay_and_end()
    {
        SimulatedInput.SetMousePosition(new Vector2(100f, 50f));
        SimulatedInput.SetMouseButton(0, true);
        Touch began = Step();
        SimulatedInput.SetMousePosition(new Vector2(130f, 40f));
        Touch moved = Step();
        Touch stayed = Step();
        SimulatedInput.SetMouseButton(0, false);
        Touch ended = Step();
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal((0, TouchPhase.Began, new Vector2(100f, 50f)), (began.fingerId, began.phase, began.position));
        Assert.Equal((TouchPhase.Moved, new Vector2(30f, -10f)), (moved.phase, moved.deltaPosition));
        Assert.Equal((TouchPhase.Stationary, Vector2.zero), (stayed.phase, stayed.deltaPosition));
        Assert.Equal((TouchPhase.Ended, new Vector2(130f, 40f)), (ended.phase, ended.position));
        Assert.Equal(0, Input.touchCount);
        Assert.Empty(Input.touches);
    }

    [Fact]
    public void The_right_button_adds_finger_one_which_then_follows_the_mouse_while_finger_zero_stays()
    {
        SimulatedInput.SetMousePosition(new Vector2(200f, 300f));
        SimulatedInput.SetMouseButton(0, true);
        Step();
        SimulatedInput.SetMousePosition(new Vector2(900f, 300f));
        SimulatedInput.SetMouseButton(1, true);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        SimulatedInput.SetMousePosition(new Vector2(950f, 320f));
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Touch[] touches = Input.touches;
        Assert.Equal(2, Input.touchCount);
        Assert.Equal((0, TouchPhase.Stationary, new Vector2(200f, 300f)), (touches[0].fingerId, touches[0].phase, touches[0].position));
        Assert.Equal((1, TouchPhase.Moved, new Vector2(950f, 320f)), (touches[1].fingerId, touches[1].phase, touches[1].position));
        Assert.Equal(touches[1], Input.GetTouch(1));
        Assert.Equal(new Vector3(950f, 320f, 0f), Input.mousePosition);
    }

    [Fact]
    public void Key_axes_ease_towards_the_keys_and_snap_through_zero_on_a_reversal()
    {
        SimulatedInput.Press(KeyCode.D);
        EngineLoop.RunFrame(0.1f);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0.3f, Input.GetAxis("Horizontal"), 4);

        EngineLoop.RunFrames(5, 0.1f);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        SimulatedInput.Release(KeyCode.D);
        SimulatedInput.Press(KeyCode.LeftArrow);
        EngineLoop.RunFrame(0.1f);
        Assert.Equal(-0.3f, Input.GetAxis("Horizontal"), 4);

        SimulatedInput.Press(KeyCode.W);
        SimulatedInput.Press(KeyCode.S);
        EngineLoop.RunFrame(0.1f);
        Assert.Equal(0f, Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void Mouse_axes_report_this_frames_movement_and_the_wheel_turn_counts_once()
    {
        SimulatedInput.SetMousePosition(new Vector2(10f, 10f));
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        SimulatedInput.SetMousePosition(new Vector2(30f, 0f));
        SimulatedInput.Scroll(new Vector2(0f, 2f));
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.Equal(2f, Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, Input.GetAxis("Mouse Y"), 4);
        Assert.Equal(new Vector2(0f, 2f), Input.mouseScrollDelta);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(Vector2.zero, Input.mouseScrollDelta);
    }

    [Fact]
    public void Unknown_axes_buttons_and_touches_are_errors_with_empty_answers()
    {
        Assert.Equal(0f, Input.GetAxis("Throttle"));
        Assert.False(Input.GetButton("Dance"));
        Assert.Equal(default, Input.GetTouch(0));
        Assert.Equal(3, Errors.Count);
    }

    [Fact]
    public void A_world_reset_lets_go_of_everything()
    {
        SimulatedInput.Press(KeyCode.A);
        SimulatedInput.SetMouseButton(0, true);
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        EngineLoop.Reset();
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);

        Assert.False(Input.GetKey(KeyCode.A));
        Assert.Equal(0, Input.touchCount);
    }

    private static Touch Step()
    {
        EngineLoop.RunFrame(EngineLoop.DefaultFrameTime);
        Assert.Equal(1, Input.touchCount);
        return Input.GetTouch(0);
    }
}
