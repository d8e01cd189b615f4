using Xunit.Abstractions;

namespace Velocrant.Smoke.Tests;

/// <summary>The Brainrot stage in a real window: a shielded player in the shark pool with every shark chasing, drawn in view.</summary>
public sealed class BrainrotSmokeTests : IDisposable
{
    private const int BrainrotTile = 2;

    private readonly SpeedRunWindow _window = new("VELOCRANT_BRAINROT_SHOTS");
    private readonly LogCapture _log = new();
    private readonly ITestOutputHelper _output;

    public BrainrotSmokeTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        _log.Dispose();
        _window.Dispose();
    }

    [WindowFact]
    public void The_sharks_chasing_a_player_in_the_pool_show_in_the_window_without_an_error()
    {
        _window.Open(1280, 720, "Brainrot sharks", BrainrotTile);
        PlayerView player = _window.Player;
        PoolSharkManager pool = Assert.Single(EngineObject.FindObjectsOfType<PoolSharkManager>());
        // The shield keeps the catch off, so the chase lasts for the shots.
        player.Data.Shied.IsShied = true;
        player.Data.Controller.UpdatePlayerPosition(pool.transform.position + new Vector3(0, -0.4f, 0), Vector3.zero);

        foreach (string name in new[] { "brainrot-sharks-chasing.png", "brainrot-sharks-closing.png" })
        {
            SpeedRunWindow.Frames(20);
            Assert.All(pool.fishList, s => Assert.Equal(SharkController.FishState.ChasePlayer, s.currentState));
            Texture2D shot = _window.Capture(name);
            _output.WriteLine("screenshot: " + _window.PathOf(name));
            Pixels.AssertNotBlank(shot, name);
            foreach (SharkController shark in pool.fishList)
            {
                Vector3 at = Camera.main!.WorldToScreenPoint(shark.transform.position);
                Assert.True(at.z > 0 && at.x is > 0 and < 1280 && at.y is > 0 and < 720, $"{shark.name} is out of view at {at}");
            }
        }
        Assert.Empty(_log.Errors);
    }
}
