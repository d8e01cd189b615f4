/*
 * Keeps a count of free spins and the time from which the next one is counted, stores both in
 * Prefs, and pays wheel rewards out to the player's profile. Start loads the stored pair and
 * starts a coroutine that runs Tick about once a second; Tick compares the clock with
 * lastFreeSpinTime, adds a spin when an interval has passed and refreshes the countdown text.
 * Resuming from a pause goes through CatchUpOffline, which can add several spins at once.
 * WheelPanel takes spins here before its wheel turns and calls the reward methods after it stops.
 */
using System.Collections;
using System.Globalization;

namespace _Velocrant.Scripts.UI.Wheel;

/// <summary>
/// The lucky wheel's bank of free spins: one more every interval of play, the time away caught up on resume, and the
/// rewards the wheel hands out.
/// </summary>
public class WheelController : Behaviour
{
    public const string KeyFreeSpins = "WheelFreeSpins";
    public const string KeyLastFreeSpinTime = "LastFreeSpinTime";
    private const string NextFreeFormat = "NEXT FREE: <color=yellow>{0:00}:{1:00} </color>";
    private const float TickSeconds = 1f;

    public int maxFreeSpins = 50;
    public float freeSpinIntervalMinutes = 15f;
    public int currentFreeSpins;
    public bool isOnline = true;
    /// <summary>
    /// The moment the running interval is counted from. Using a spin does not move it.
    /// </summary>
    public DateTime lastFreeSpinTime;
    [EditorField] private int coinsCost = 129;
    /// <summary>
    /// Written by Tick and polled by WheelPanel; null until a Tick runs with room in the bank.
    /// </summary>
    public string? timeToNextSpins;
    private Coroutine? _timer;

    public event Action<int>? OnFreeSpinsChanged;

    public event Action<TimeSpan>? OnNextFreeSpinTimer;

    public int CoinsCost => coinsCost;

    public bool HasFreeSpins() => currentFreeSpins > 0;

    /// <summary>Saved at once, so a spin taken just before a crash stays taken.</summary>
    public void UseFreeSpin()
    {
        // The count is not checked here, so callers must ask HasFreeSpins first. No event is
        // raised either; WheelPanel refreshes its own labels afterwards.
        currentFreeSpins--;
        Save();
    }

    public void SpinWheelFree()
    {
        if (!HasFreeSpins())
        {
            Debug.LogWarning("No free spins available!");
            return;
        }
        currentFreeSpins--;
        OnFreeSpinsChanged?.Invoke(currentFreeSpins);
        Save();
    }

    public bool SpinWheelPaid()
    {
        // The check has to come first, because ConsumePaidSpinCost does not report whether the
        // coins were taken.
        if (CanAffordPaidSpin())
        {
            ConsumePaidSpinCost();
            return true;
        }
        Debug.LogWarning("Cannot afford paid spin!");
        return false;
    }

    public bool CanAffordPaidSpin() => Profile is { } profile && profile.HasEnoughCoins(coinsCost);

    public void ConsumePaidSpinCost() => Profile?.BuyCoin(coinsCost);

    /// <summary>The coins fly over the HUD and are added when the last one lands.</summary>
    public void GiveCoins(int amount)
    {
        Profile?.AddCoinFx(amount);
        Debug.Log($"Received {amount} coins!");
    }

    /// <summary>Doubles the current mode's stored maximum stamina; the amount only shows in the log.</summary>
    public void GiveDoubleStamina(int amount)
    {
        if (Profile is not { } profile) return;
        profile.Stamina *= 2f;
        Debug.Log($"Received {amount} Double Stamina!");
    }

    /// <summary>In memory only: it lasts until the speed is next worked out from the training points.</summary>
    public void GiveDoubleSpeed(int amount)
    {
        if (Profile is { } profile) profile.Speed *= 2f;
    }

    public void GivePet()
    {
        if (PetManager.Instance != null) PetManager.Instance.FreePetWheel();
        else Debug.LogError("The wheel's pet needs the scene's pet manager; none is granted.");
    }

    /// <summary>
    /// Does not save: Tick and CatchUpOffline do that after they have also moved lastFreeSpinTime,
    /// so count and time are stored together.
    /// </summary>
    public void AddFreeSpin()
    {
        if (currentFreeSpins >= maxFreeSpins) return;
        currentFreeSpins++;
        OnFreeSpinsChanged?.Invoke(currentFreeSpins);
    }

    public void AddFreeSpinDebug() => AddFreeSpin();

    public void ResetFreeSpins()
    {
        currentFreeSpins = 0;
        lastFreeSpinTime = WallClock.Now;
        Save();
        OnFreeSpinsChanged?.Invoke(0);
    }

    public void SetMaxFreeSpins()
    {
        currentFreeSpins = maxFreeSpins;
        Save();
        OnFreeSpinsChanged?.Invoke(currentFreeSpins);
    }

    public int GetCurrentFreeSpins() => currentFreeSpins;

    public int GetMaxFreeSpins() => maxFreeSpins;

    public void InitializeWheel()
    {
    }

    protected override void Start()
    {
        // Loading comes first because Tick measures from the loaded time and count.
        Load();
        if (_timer != null) StopCoroutine(_timer);
        _timer = StartCoroutine(FreeSpinTimer());
    }

    protected override void Update() => isOnline = true;

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) Save();
        else CatchUpOffline();
    }

    protected override void OnDestroy()
    {
        if (_timer != null) StopCoroutine(_timer);
        _timer = null;
    }

    private static PlayerProfile? Profile => LocatorPlayer.Profile;

    private void Load()
    {
        currentFreeSpins = Prefs.GetInt(KeyFreeSpins, 0);
        string stored = Prefs.GetString(KeyLastFreeSpinTime, "");
        lastFreeSpinTime = stored.Length == 0 ? WallClock.Now : ParseStoredTime(stored);
    }

    /// <summary>The round-trip form, else the local form of earlier versions; unreadable text earns a spin at once.</summary>
    private static DateTime ParseStoredTime(string stored)
    {
        if (DateTime.TryParseExact(stored, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime time))
            return time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time;
        if (DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out time)) return time;
        Debug.LogError($"The stored last free spin time \"{stored}\" cannot be read; the next free spin is due now.");
        // The earliest possible date makes the elapsed time longer than the interval, so Tick
        // grants a spin.
        return DateTime.MinValue;
    }

    private void Save()
    {
        Prefs.SetInt(KeyFreeSpins, currentFreeSpins);
        Prefs.SetString(KeyLastFreeSpinTime, lastFreeSpinTime.ToString("o", CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    private IEnumerator FreeSpinTimer()
    {
        // The wait only sets how often the clock is checked; elapsed time comes from WallClock, so
        // late ticks add no drift.
        var wait = new WaitForSeconds(TickSeconds);
        while (true)
        {
            Tick();
            yield return wait;
        }
    }

    private void Tick()
    {
        if (!isOnline || currentFreeSpins >= maxFreeSpins) return;
        DateTime now = WallClock.Now;
        TimeSpan elapsed = now - lastFreeSpinTime;
        TimeSpan interval = TimeSpan.FromMinutes(freeSpinIntervalMinutes);
        if (elapsed >= interval)
        {
            AddFreeSpin();
            // Restarts from now, so a tick grants one spin at most: after 40 minutes with a 15
            // minute interval it adds one and the other 25 are not carried over.
            lastFreeSpinTime = now;
            Save();
        }
        TimeSpan remaining = interval - elapsed;
        // With a 15 minute interval and 4:30 elapsed this shows 10:30. Total minutes are used, so
        // a full 75 minutes would show as 75:00, not 15:00.
        timeToNextSpins = string.Format(CultureInfo.InvariantCulture, NextFreeFormat, (int)remaining.TotalMinutes, remaining.Seconds);
        // On a tick that has just earned a spin, remaining is still based on the old start and is
        // zero or less, so listeners hear nothing until the next tick.
        if (remaining > TimeSpan.Zero) OnNextFreeSpinTimer?.Invoke(remaining);
    }

    /// <summary>Spins that do not fit under the cap are lost with their time.</summary>
    private void CatchUpOffline()
    {
        float minutesAway = (float)(WallClock.Now - lastFreeSpinTime).TotalMinutes;
        // Whole intervals only: 47 minutes away at 15 per spin gives 3.
        int earned = (int)Mathf.Floor(minutesAway / freeSpinIntervalMinutes);
        if (earned <= 0) return;
        for (int i = 0; i < earned && currentFreeSpins < maxFreeSpins; i++) AddFreeSpin();
        // Moves by the intervals counted, not to now, so the remainder still counts: of 47
        // minutes, 45 are used up and 2 go toward the next spin.
        lastFreeSpinTime = lastFreeSpinTime.AddMinutes(earned * freeSpinIntervalMinutes);
        Save();
    }
}
