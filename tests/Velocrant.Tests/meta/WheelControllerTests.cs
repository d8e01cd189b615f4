using System.Globalization;
using _Velocrant.Scripts.UI.Wheel;
using Velocrant.Tests.Gameplay;

namespace Velocrant.Tests.Meta;

public sealed class WheelControllerTests : GameplayTest
{
    private static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private DateTime _utcNow = Start;

    public WheelControllerTests() => WallClock.SetSource(() => _utcNow);

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    private static DateTime LocalStart => Start.ToLocalTime();

    [Fact]
    public void The_timer_earns_a_spin_each_interval_and_writes_it_to_disk_at_once()
    {
        StoreBank(3, LocalStart.AddMinutes(-15));
        var changes = new List<int>();
        var remaining = new List<TimeSpan>();
        WheelController wheel = NewWheel(w =>
        {
            w.OnFreeSpinsChanged += changes.Add;
            w.OnNextFreeSpinTimer += remaining.Add;
        });

        Assert.Equal(4, wheel.currentFreeSpins);
        Assert.Equal([4], changes);
        Assert.Equal(LocalStart, wheel.lastFreeSpinTime);
        Assert.Equal("NEXT FREE: <color=yellow>00:00 </color>", wheel.timeToNextSpins);
        Assert.Empty(remaining);

        _utcNow = Start.AddSeconds(20);
        EngineLoop.RunFrames(61);
        Assert.Equal("NEXT FREE: <color=yellow>14:40 </color>", wheel.timeToNextSpins);
        Assert.Equal(TimeSpan.FromSeconds(880), remaining[^1]);

        _utcNow = Start.AddSeconds(14 * 60 + 1);
        EngineLoop.RunFrames(60);
        Assert.Equal("NEXT FREE: <color=yellow>00:59 </color>", wheel.timeToNextSpins);
        Assert.Equal(4, wheel.currentFreeSpins);

        Assert.Equal((4, LocalStart), StoredAfterCrash());
    }

    [Fact]
    public void A_full_bank_neither_earns_nor_rewrites_the_text()
    {
        StoreBank(50, LocalStart.AddHours(-2));
        WheelController wheel = NewWheel();
        EngineLoop.RunFrames(120);

        Assert.Equal(50, wheel.currentFreeSpins);
        Assert.Null(wheel.timeToNextSpins);
        Assert.Equal(LocalStart.AddHours(-2), wheel.lastFreeSpinTime);
    }

    [Fact]
    public void A_cold_start_after_hours_away_earns_one_spin_and_starts_a_new_interval()
    {
        StoreBank(3, LocalStart.AddHours(-3));
        WheelController wheel = NewWheel();
        _utcNow = Start.AddMinutes(14);
        EngineLoop.RunFrames(61);
        Assert.Equal(4, wheel.currentFreeSpins);

        _utcNow = Start.AddMinutes(15);
        EngineLoop.RunFrames(60);
        Assert.Equal(5, wheel.currentFreeSpins);
    }

    [Theory]
    [InlineData(3, 47, 6, 45)]
    [InlineData(48, 120, 50, 120)]
    [InlineData(10, 14, 10, 0)]
    public void Resuming_adds_the_spins_earned_away_and_moves_the_stamp_by_whole_intervals(int spins, int minutesAway, int expected, int stampMinutes)
    {
        StoreBank(spins, LocalStart);
        WheelController wheel = NewWheel();
        var changes = new List<int>();
        wheel.OnFreeSpinsChanged += changes.Add;
        EngineLoop.SendPause(true);
        _utcNow = Start.AddMinutes(minutesAway);
        EngineLoop.SendPause(false);

        Assert.Equal(expected, wheel.currentFreeSpins);
        Assert.Equal(Enumerable.Range(spins + 1, expected - spins), changes);
        Assert.Equal(LocalStart.AddMinutes(stampMinutes), wheel.lastFreeSpinTime);
        Assert.Equal((expected, LocalStart.AddMinutes(stampMinutes)), StoredAfterCrash());
    }

    [Fact]
    public void Going_to_the_background_saves_the_bank()
    {
        WheelController wheel = NewWheel();
        wheel.AddFreeSpin();
        EngineLoop.SendPause(true);
        Assert.Equal((1, LocalStart), StoredAfterCrash());
    }

    [Fact]
    public void The_stamp_reads_back_the_same_in_another_culture_and_the_local_form_of_earlier_versions_still_reads()
    {
        CultureInfo.CurrentCulture = Culture("MM/dd/yyyy");
        NewWheel().ResetFreeSpins();
        Assert.DoesNotContain("/", Prefs.GetString(WheelController.KeyLastFreeSpinTime));
        CultureInfo.CurrentCulture = Culture("dd/MM/yyyy");
        Assert.Equal(LocalStart, NewWheel().lastFreeSpinTime);

        DateTime earlier = LocalStart.AddMinutes(-5);
        Prefs.SetString(WheelController.KeyLastFreeSpinTime, earlier.ToString(CultureInfo.CurrentCulture));
        Assert.Equal(earlier, NewWheel().lastFreeSpinTime);
    }

    [Fact]
    public void A_missing_stamp_starts_the_interval_now_and_an_unreadable_one_earns_a_spin_at_once()
    {
        WheelController fresh = NewWheel();
        Assert.Equal(0, fresh.currentFreeSpins);
        Assert.Equal(LocalStart, fresh.lastFreeSpinTime);

        Prefs.SetString(WheelController.KeyLastFreeSpinTime, "yesterday-ish");
        WheelController broken = NewWheel();
        Assert.Equal(1, broken.currentFreeSpins);
        Assert.Equal(LocalStart, broken.lastFreeSpinTime);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("yesterday-ish"));
    }

    [Fact]
    public void Taking_free_spins_is_saved_at_once_and_an_empty_bank_only_warns()
    {
        StoreBank(2, LocalStart);
        WheelController wheel = NewWheel();
        var changes = new List<int>();
        wheel.OnFreeSpinsChanged += changes.Add;

        wheel.UseFreeSpin();
        Assert.Equal(1, StoredAfterCrash().Spins);
        wheel.SpinWheelFree();
        Assert.Equal(0, StoredAfterCrash().Spins);
        Assert.Equal([0], changes);

        wheel.SpinWheelFree();
        Assert.Equal(0, wheel.currentFreeSpins);
        Assert.Equal([0], changes);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Warning && l.Message == "No free spins available!");
    }

    [Fact]
    public void Debug_fills_and_adds_stop_at_the_cap()
    {
        WheelController wheel = NewWheel();
        wheel.SetMaxFreeSpins();
        Assert.Equal(50, StoredAfterCrash().Spins);
        var changes = new List<int>();
        wheel.OnFreeSpinsChanged += changes.Add;
        wheel.AddFreeSpinDebug();
        Assert.Equal(50, wheel.GetCurrentFreeSpins());
        Assert.Empty(changes);
    }

    [Fact]
    public void A_paid_spin_costs_its_coins_and_is_refused_when_they_are_short()
    {
        PlayerProfile profile = NewPlayerProfile();
        WheelController wheel = NewWheel();
        profile.Coins = 128;
        Assert.False(wheel.SpinWheelPaid());
        Assert.Equal(128, profile.Coins);
        Assert.Contains(Log.Lines, l => l.Type == LogType.Warning && l.Message == "Cannot afford paid spin!");

        profile.Coins = 139;
        Assert.True(wheel.SpinWheelPaid());
        Assert.Equal(10, new PlayerProfile().Coins);
    }

    [Fact]
    public void The_rewards_pay_coins_double_the_stored_stamina_and_double_the_speed_in_memory_only()
    {
        PlayerProfile profile = NewPlayerProfile();
        WheelController wheel = NewWheel();
        profile.Speed = 3f;
        profile.Stamina = 1200f;

        wheel.GiveCoins(50);
        wheel.GiveDoubleStamina(7);
        wheel.GiveDoubleSpeed(7);

        Assert.Equal(50, new PlayerProfile().Coins);
        Assert.Contains(Log.Lines, l => l.Message == "Received 50 coins!");
        Assert.Equal(2400f, new PlayerProfile().Stamina);
        Assert.Equal(6f, profile.Speed);
        Assert.Contains(Log.Lines, l => l.Message == "Received 7 Double Stamina!");
    }

    private PlayerProfile NewPlayerProfile()
    {
        NewGameManager(_Velocrant.Scripts.ModeType.SpeedRun);
        return new StageFixture().Build().Data.PlayerController!.Player.PlayerProfile;
    }

    /// <summary>A culture of its own date order: the test host may carry no culture data.</summary>
    private static CultureInfo Culture(string datePattern)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = datePattern;
        culture.DateTimeFormat.LongTimePattern = "HH:mm:ss";
        return culture;
    }

    private static void StoreBank(int spins, DateTime last)
    {
        Prefs.SetInt(WheelController.KeyFreeSpins, spins);
        Prefs.SetString(WheelController.KeyLastFreeSpinTime, last.ToString("o", CultureInfo.InvariantCulture));
    }

    private static WheelController NewWheel(Action<WheelController>? listen = null)
    {
        var wheel = new GameObject("Wheel").AddComponent<WheelController>();
        listen?.Invoke(wheel);
        EngineLoop.RunFrames(1);
        return wheel;
    }

    /// <summary>What a restart finds on disk: the store is dropped without a save and read again.</summary>
    private static (int Spins, DateTime Last) StoredAfterCrash()
    {
        string folder = Prefs.Folder;
        Prefs.Reset();
        Prefs.Load(folder);
        DateTime last = DateTime.Parse(Prefs.GetString(WheelController.KeyLastFreeSpinTime), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        return (Prefs.GetInt(WheelController.KeyFreeSpins), last);
    }
}
