using System.Globalization;
using com.varsel.sdk.message;

namespace Varsel;

/// <summary>
/// The publisher services' static entry: starts them once, keeps the first-open time and the play count, and turns
/// game, play, advertisement and purchase logs into requests of the HTTP event log (advertisement logs also raise a
/// few analytics events). User records and leaderboards go to the socket server logger. Main thread only.
/// </summary>
public static class VarselSdk
{
    public const string PREF_TIME_FIRST_OPEN = "pref_time_first_open";
    public const string PREF_COUNT_PLAY = "pref_count_play";

    /// <summary>Play and advertisement logs closer than this (unscaled seconds) to the previous one of their kind are dropped.</summary>
    public const float LogThrottleSeconds = 0.3f;

    /// <summary>Unix time in seconds of the app's first start on this device.</summary>
    public static long timeFirstOpen;

    /// <summary>Set at the end of the start-up, never cleared.</summary>
    public static bool isInitialized;

    /// <summary>The A/B test group; negative means none.</summary>
    public static int abTestId = -1;

    public static int countPlay;

    /// <summary>Unscaled time of the last advertisement log sent.</summary>
    public static float lastTimeLogAds;

    /// <summary>Unscaled time of the last play log sent.</summary>
    public static float lastTimeLogPlay;

    private static bool LogsOpen => isInitialized && RemoteConfig.CONFIG.logEnable;

    /// <summary>
    /// Starts the services once, in order: first-open time and play count, the HTTP event log, attribution, analytics
    /// (its remote configuration follows later) and advertisements. A later call does nothing.
    /// </summary>
    public static void InitOnStartup()
    {
        if (isInitialized) return;
        Debug.Log("Varsel SDK RuntimeInit");
        timeFirstOpen = ReadFirstOpen();
        countPlay = Prefs.GetInt(PREF_COUNT_PLAY, 0);
        VarselLog.Init();
        AttributionManager.Init();
        AnalyticsManager.Init();
        VarselAdsSdk.InitAds();
        isInitialized = true;
    }

    /// <summary>A "log_evt" request with the pairs, "eventName" and "countPlay".</summary>
    public static void LogEvent(string eventName, params object?[]? pairs)
    {
        if (!LogsOpen) return;
        VarselLog.Log("log_evt", Pairs.Concat(pairs ?? [], ["eventName", eventName, "countPlay", countPlay]));
    }

    /// <summary>Counts a play on <see cref="GameLoggerLevelPlayState.PLAY"/> (always), then sends a "log_play" request.</summary>
    public static void LogPlay(GameLoggerLevelPlayState state, params object?[]? pairs)
    {
        if (state == GameLoggerLevelPlayState.PLAY)
        {
            countPlay++;
            Prefs.SetInt(PREF_COUNT_PLAY, countPlay);
        }
        if (!LogsOpen || Throttled(ref lastTimeLogPlay)) return;
        VarselLog.Log("log_play", Pairs.Concat(pairs ?? [], ["countPlay", countPlay, "state", NameOf(state)]));
    }

    /// <summary>A "log_ads" request and, for a shown interstitial or a shown or completed rewarded video, its analytics event.</summary>
    public static void LogAds(GameLoggerAdsType type, GameLoggerAdsState state, string placement, params object?[]? pairs)
    {
        if (!LogsOpen || Throttled(ref lastTimeLogAds)) return;
        VarselLog.Log("log_ads", Pairs.Concat(pairs ?? [], ["type", NameOf(type), "state", NameOf(state), "placement", placement, "countPlay", countPlay]));
        string? analyticsEvent = (type, state) switch
        {
            (GameLoggerAdsType.INTERSTITIAL, GameLoggerAdsState.SHOW) => "ad_show_interstitial",
            (GameLoggerAdsType.REWARDED, GameLoggerAdsState.SHOW) => "ad_show_rewarded",
            (GameLoggerAdsType.REWARDED, GameLoggerAdsState.COMPLETE) => "ad_complete_rewarded",
            _ => null,
        };
        if (analyticsEvent is not null) AnalyticsManager.Log(analyticsEvent);
    }

    /// <summary>A "log_iap" request; needs only the start-up, not the remote logging switch.</summary>
    public static void LogIAP(double localizedPrice, string isoCurrencyCode, string productId)
    {
        if (!isInitialized) return;
        VarselLog.Log("log_iap", "countPlay", countPlay, "localizedPrice", localizedPrice, "isoCurrencyCode", isoCurrencyCode, "productId", productId);
    }

    public static void UpdateUserInfo(params object?[]? pairs)
    {
        if (isInitialized && ServerLogger.Instance) ServerLogger.Instance!.UpdateProperty(null, pairs);
    }

    public static void GetMyUserInfo(string[]? keys, Action<SCUserInfo?>? callback) => GetUserInfo(null, keys, callback);

    /// <summary>The record of a user (none: the own user); the callback hears the next user-record answer, or none at once when it cannot ask.</summary>
    public static void GetUserInfo(string? userId, string[]? keys, Action<SCUserInfo?>? callback)
    {
        if (ServerLoggerOrAnswerNone(callback) is not { } logger) return;
        AnswerOnce<SCUserInfo>(h => logger.OnUserInfo += h, h => logger.OnUserInfo -= h, _ => true, callback);
        logger.GetUserInfo(userId, keys);
    }

    /// <summary>Rows 0 to <paramref name="rows"/> of a leaderboard; the callback hears the next answer for that board.</summary>
    public static void GetTopRank(int boardId, int rows, string[]? keys, Action<SCLeaderBoard?>? callback)
    {
        if (ServerLoggerOrAnswerNone(callback) is not { } logger) return;
        AnswerOnce<SCLeaderBoard>(h => logger.OnLeaderBoard += h, h => logger.OnLeaderBoard -= h, a => a.leaderBoardId == boardId, callback);
        logger.GetLeaderBoard(boardId, 0, rows, keys);
    }

    public static void GetNearbyMyRank(int boardId, int above, int below, string[]? keys, Action<SCMyRank?>? callback)
    {
        if (ServerLoggerOrAnswerNone(callback) is not { } logger) return;
        AnswerOnce<SCMyRank>(h => logger.OnMyRank += h, h => logger.OnMyRank -= h, a => a.leaderBoardId == boardId, callback);
        logger.GetMyRank(boardId, above, below, keys);
    }

    public static void GetMyRank(int boardId, string[]? keys, Action<SCMyRank?>? callback) => GetNearbyMyRank(boardId, 0, 0, keys, callback);

    /// <summary>Stores the A/B group; an app version number already computed keeps its value.</summary>
    public static void SetAbTestId(int id) => abTestId = id;

    /// <summary>The name of an enum value as logs carry it: the first character upper-cased.</summary>
    internal static string NameOf<T>(T value) where T : struct, Enum
    {
        string name = value.ToString();
        return name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
    }

    private static long ReadFirstOpen()
    {
        string stored = Prefs.GetString(PREF_TIME_FIRST_OPEN, "0");
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out long seconds))
        {
            Debug.LogError($"The stored first-open time \"{stored}\" is not a number; it is taken as the first open.");
            seconds = 0;
        }
        if (seconds != 0) return seconds;
        seconds = AppUtils.CurrentTimeSeconds();
        Prefs.SetString(PREF_TIME_FIRST_OPEN, seconds.ToString(CultureInfo.InvariantCulture));
        return seconds;
    }

    /// <summary>True (the call is dropped) within <see cref="LogThrottleSeconds"/> of <paramref name="last"/>; otherwise stamps it.</summary>
    private static bool Throttled(ref float last)
    {
        float now = Time.unscaledTime;
        if (now - last < LogThrottleSeconds) return true;
        last = now;
        return false;
    }

    /// <summary>The server logger; without the start-up or a logger, the callback hears none at once.</summary>
    private static ServerLogger? ServerLoggerOrAnswerNone<T>(Action<T?>? callback) where T : class
    {
        if (isInitialized && ServerLogger.Instance) return ServerLogger.Instance;
        if (isInitialized) Debug.LogWarning("VarselSdk: no server logger is running; the request is answered with none.");
        callback?.Invoke(null);
        return null;
    }

    /// <summary>Passes the first matching answer to the callback and stops listening, so a requester never hears the answers of later requests.</summary>
    private static void AnswerOnce<T>(Action<Action<T>> add, Action<Action<T>> remove, Func<T, bool> answers, Action<T?>? callback) where T : class
    {
        Action<T>? listener = null;
        listener = answer =>
        {
            if (!answers(answer)) return;
            remove(listener!);
            callback?.Invoke(answer);
        };
        add(listener);
    }
}
