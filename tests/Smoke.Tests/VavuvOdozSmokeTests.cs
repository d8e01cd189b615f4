using Varsel;

namespace Velocrant.Smoke.Tests;

/// <summary>The VavuvOdoz stage in a real window: a keyboard player from its tile to the finish, and a glass tile seen as it fades.</summary>
public sealed class VavuvOdozSmokeTests : IDisposable
{
    private const int VavuvOdozTile = 1;

    private readonly SpeedRunWindow _window = new("VELOCRANT_VAVUVODOZ_SHOTS");

    public void Dispose()
    {
        SimulatedInput.Clear();
        _window.Dispose();
    }

    /// <summary>Three and a half minutes in a window, so outside ./test.sh (the README gives its command); the same run plays headless in the content tests.</summary>
    [WindowFact]
    [Trait("Category", "Slow")]
    public void A_keyboard_player_plays_from_the_tile_through_every_minigame_to_the_finish()
    {
        _window.Open(1280, 720, "VavuvOdoz course", VavuvOdozTile);
        PlayerView player = _window.Player;
        // A shot as the player reaches each minigame, and one on the stretch before the finish.
        float[] shots = [20f, 56.5f, 76f, 101.3f, 113.9f, 136f, 154f, 190f];
        int next = 0;
        var run = new VavuvOdozKeyboardRun(player, Find, n =>
        {
            SpeedRunWindow.Frames(n);
            // The checkpoints' advertisements are closed as a player closes them.
            if (AdService.Showing is { IsDisplayed: true }) AdOverlay.Current!.transform.Find("FullScreenAd/Close")!.GetComponent<Button>()!.Press();
            if (next < shots.Length && player.transform.position.z > shots[next]) _window.Capture($"vavuvodoz-{next++}.png");
        });

        Assert.True(run.Run(Find("Checkpoint8").position.z, 60 * 600, out string where), where);
        Assert.Equal(shots.Length, next);
    }

    [WindowFact]
    public void A_glass_tile_halfway_through_its_fade_shows_fainter_over_the_pit_than_the_solid_tile_beyond_it()
    {
        _window.Open(1280, 720, "Glass bridge", VavuvOdozTile);
        PlayerView player = _window.Player;
        player.Data.Controller.UpdatePlayerPosition(Find("GlassDeckNear").position + new Vector3(0, 0.65f, 0), Vector3.zero);
        SpeedRunWindow.Frames(30);
        GlassTile fading = Find("GlassTile1").GetComponent<GlassTile>()!;
        Transform solid = Find("GlassTile2");
        SimulatedInput.Press(KeyCode.W);
        for (int i = 0; i < 200 && player.transform.position.z < fading.transform.position.z; i++) SpeedRunWindow.Frames(1);
        SimulatedInput.Release(KeyCode.W);
        for (int i = 0; i < 300 && fading.tileMaterial!.GetFloat("_WaterOpacity") > 0.5f; i++) SpeedRunWindow.Frames(1);
        Assert.True(fading.isFading && fading.gameObject.activeSelf, "the first tile is fading");

        Texture2D shot = _window.Capture("glass-mid-fade.png");

        // Beside the player's legs, on each tile's left side, and the pit floor beside the bridge.
        Color pit = Average(shot, new Vector3(-4f, 0.1f, solid.position.z));
        float faded = Distance(Average(shot, new Vector3(-0.95f, 1.2f, fading.transform.position.z)), pit);
        float whole = Distance(Average(shot, new Vector3(-0.95f, 1.2f, solid.position.z)), pit);
        Assert.True(faded < whole * 0.8f, $"the fading tile stands {faded} from the pit, the solid one {whole}");
    }

    /// <summary>A stage object by name, switched off or not.</summary>
    private static Transform Find(string name) =>
        Assert.Single(EngineObject.FindObjectsOfType<GamePlayView>()).GetComponentsInChildren<Transform>(true).First(t => t.name == name);

    private static Color Average(Texture2D image, Vector3 world)
    {
        Vector3 at = Camera.main!.WorldToScreenPoint(world);
        Color sum = Color.clear;
        int count = 0;
        for (int y = (int)at.y - 2; y <= (int)at.y + 2; y++)
        {
            for (int x = (int)at.x - 2; x <= (int)at.x + 2; x++)
            {
                sum += image.GetPixel(x, y);
                count++;
            }
        }
        return sum / count;
    }

    private static float Distance(Color a, Color b) => Mathf.Abs(a.r - b.r) + Mathf.Abs(a.g - b.g) + Mathf.Abs(a.b - b.b);
}
