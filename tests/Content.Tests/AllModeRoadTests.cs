using Brenmark;
using _Velocrant.Scripts;

namespace Velocrant.Content.Tests;

/// <summary>The ALLMode stage from its tile, ridden on the pogo-stick with the keyboard.</summary>
public sealed class AllModeRoadTests : IDisposable
{
    private readonly SpeedRunStage _stage = new();

    public void Dispose()
    {
        SimulatedInput.Clear();
        _stage.Dispose();
    }

    [Fact]
    public void Probe()
    {
        _stage.Start(ModeType.ALLMode);
        PopupManager popups = _stage.Locator.popupManager!;
        if (popups.tutorialPanel!.IsVisible()) popups.tutorialPanel.btnOK!.onClick.Invoke();
        SpeedRunStage.Frames(30);
        _stage.Player.Collision.OnEnterTrigger += (c, _) => Console.WriteLine("TRIGGER " + c.name + " " + c.tag + " at " + _stage.View.transform.position);
        SimulatedInput.Press(KeyCode.W);
        float top = 0f;
        for (int frame = 0; frame < 600; frame++)
        {
            if (frame % 20 == 0) SimulatedInput.Press(KeyCode.Space);
            if (frame % 20 == 1) SimulatedInput.Release(KeyCode.Space);
            SpeedRunStage.Frames(1);
            Vector3 at = _stage.View.transform.position;
            top = Mathf.Max(top, at.y);
            if (frame % 10 == 0) Console.WriteLine($"{frame} {at} dead={_stage.Player.Died.IsDead} jump={_stage.Player.Jump.IsJumping} slide={_stage.Player.Slide.IsSliding} v={_stage.View.GetComponent<CharacterController>()!.velocity}");
        }
        Console.WriteLine("top " + top);
        foreach (string l in _stage.Log) Console.WriteLine("LOG " + l);
    }
}
