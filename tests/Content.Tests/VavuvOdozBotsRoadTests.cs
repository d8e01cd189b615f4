/*
 * Lets the stage's online bots play while the player stays idle, and checks that their training
 * and their walk into the red-light field leave the player's stamina, coins and drain amount
 * alone. The loop steps one frame at a time until both kinds of bot behaviour have been seen or
 * the time runs out.
 */
using _Velocrant.Scripts;

namespace Velocrant.Content.Tests;

/// <summary>The VavuvOdoz stage's online bots, played from its tile on seed 1 while the player stands at the spawn.</summary>
public sealed class VavuvOdozBotsRoadTests : IDisposable
{
    /// <summary>
    /// Frames counted as one second, so the two-minute limit is 6000 frames.
    /// </summary>
    private const int Second = 50;

    private readonly SpeedRunStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Some_bot_trains_on_a_station_within_two_minutes_and_none_touches_the_players_stamina_drain_or_coins()
    {
        _stage.Start(ModeType.VavuvOdoz);
        BotOnlineManager manager = Assert.Single(EngineObject.FindObjectsOfType<BotOnlineManager>());
        Assert.InRange(manager.bots.Count, 4, 9);
        // Fourteen units before the zone's centre on z, taken here as the line where the field
        // begins.
        float redLightStart = _stage.Find("RedLightZone").position.z - 14;
        float stamina = _stage.Profile.Stamina;
        int coins = _stage.Profile.Coins;
        bool trained = false, inField = false;

        for (int frame = 0; frame < 120 * Second && !(trained && inField); frame++)
        {
            SpeedRunStage.Frames(1);
            // The flags latch, so the two events may come from different bots on different frames.
            trained |= manager.bots.Any(b => b.AiState is AiState.TrainSpeed or AiState.TrainStamina);
            inField |= manager.bots.Any(b => b.transform.position.z > redLightStart);
            // Checked on every frame, because a drain that came and went would not show in a check
            // after the loop.
            Assert.Equal(0f, _stage.Player.Stamina.AmountStaminaDecrease);
        }

        Assert.True(trained, "some bot trained on a station");
        Assert.True(inField, "some bot walked into the red-light field, a drain zone");
        Assert.Equal(stamina, _stage.Profile.Stamina);
        Assert.Equal(coins, _stage.Profile.Coins);
        Assert.DoesNotContain(_stage.Log, l => l.StartsWith("Error", StringComparison.Ordinal));
    }
}
