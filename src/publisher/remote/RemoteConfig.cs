using System.Reflection;
using System.Text.Json;

namespace Varsel;

/// <summary>
/// The settings the publisher changes without a release. Its serialized fields are the remote keys; every reader
/// sees the defaults until a fetch has been applied and <see cref="CONFIG"/> replaced.
/// </summary>
public sealed class RemoteConfig
{
    public const float DefaultTimeStartToShowInterstitial = 60f;
    public const float DefaultTimeBetweenShowInterstitial = 60f;
    public const float DefaultTimeBetweenShowBannerCollapsible = 30f;

    private static readonly FieldInfo[] RemoteFields = typeof(RemoteConfig)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => !f.IsDefined(typeof(NonSerializedAttribute)))
        .ToArray();

    /// <summary>The current settings.</summary>
    public static RemoteConfig CONFIG = new();

    public static bool isTestMode;

    /// <summary>From this app version number on no interstitial, banner or app-open advertisement shows; 0 or less: off.</summary>
    public int upAppVersion = -1;

    /// <summary>The advertisement timing as JSON (the fields of <see cref="AdsConfig"/>).</summary>
    public string? adsConfigStr;

    /// <summary>The event-logging switch.</summary>
    public bool logEnable = true;

    [NonSerialized]
    public AdsConfig? adsConfig = new();

    /// <summary>Advertisement placements that are skipped, separated by commas.</summary>
    public string? blockAdsStr = "test1,test2";

    [NonSerialized]
    public HashSet<string> setBlockAds = new(StringComparer.Ordinal);

    public static void SetTestMode(bool testMode) => isTestMode = testMode;

    public static void Init()
    {
    }

    public bool IsUpAppVersion() => upAppVersion > 0 && AppUtils.GetAppVersion() >= upAppVersion;

    public bool IsBlockAds(string? placement) => placement is not null && setBlockAds.Contains(placement);

    public bool IsShowAppOpenFirst() => !isTestMode && adsConfig is not null && !IsUpAppVersion() && adsConfig.showAppOpenFirst;

    public float GetTimeStartToShowBanner() => isTestMode ? 0f : adsConfig?.timeStartToShowBanner ?? 0f;

    public float GetTimeStartToShowMREC() => isTestMode ? 0f : adsConfig?.timeStartToShowMREC ?? 0f;

    public float GetTimeStartToShowAppOpen() => isTestMode ? 0f : adsConfig?.timeStartToShowAppOpen ?? 0f;

    public float GetTimeStartToShowInterstitial()
    {
        if (isTestMode) return 0f;
        float[]? starts = adsConfig?.listTimeStartToShowInterstitial;
        return starts is { Length: > 0 } ? starts[0] : DefaultTimeStartToShowInterstitial;
    }

    /// <summary>The interval of the highest age threshold that the seconds since the first open strictly exceed.</summary>
    public float GetTimeBetweenShowInterstitial()
    {
        if (isTestMode) return 0f;
        float[]? starts = adsConfig?.listTimeStartToShowInterstitial;
        float[]? betweens = adsConfig?.listTimeBetweenShowInterstitial;
        if (starts is not { Length: > 0 } || betweens is not { Length: > 0 }) return DefaultTimeBetweenShowInterstitial;
        long age = AppUtils.CurrentTimeSeconds() - VarselSdk.timeFirstOpen;
        for (int i = starts.Length - 1; i >= 0; i--)
        {
            if (age > starts[i]) return i < betweens.Length ? betweens[i] : betweens[^1];
        }
        return DefaultTimeBetweenShowInterstitial;
    }

    public float GetTimeBetweenShowBannerCollapsible() =>
        isTestMode ? 0f : adsConfig?.timeBetweenShowBannerCollapsible ?? DefaultTimeBetweenShowBannerCollapsible;

    /// <summary>Decodes <see cref="adsConfigStr"/> and <see cref="blockAdsStr"/>; an empty text leaves its decoded value as it was.</summary>
    public void DecodeData()
    {
        if (!string.IsNullOrEmpty(adsConfigStr))
        {
            try
            {
                adsConfig = JsonReflection.FromJson<AdsConfig>(adsConfigStr);
            }
            catch (JsonException e)
            {
                Debug.LogError($"The remote advertisement timing is not valid JSON ({e.Message}); the default timing is used.");
                adsConfig = new AdsConfig();
            }
        }
        if (!string.IsNullOrEmpty(blockAdsStr))
        {
            setBlockAds = new HashSet<string>(blockAdsStr.Split(',').Select(p => p.Trim()), StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// A new object with the remote values whose keys name its remote fields, each text read as the field's type
    /// (the text 12 as the integer 12, false as false). A value that does not fit its field is a logged error and
    /// that field keeps its default; the other values still apply.
    /// </summary>
    internal static RemoteConfig FromRemoteValues(IEnumerable<KeyValuePair<string, string>> values)
    {
        var config = new RemoteConfig();
        foreach ((string key, string text) in values)
        {
            FieldInfo? field = Array.Find(RemoteFields, f => f.Name == key);
            if (field is null) continue;
            try
            {
                field.SetValue(config, JsonSerializer.Deserialize(JsonSerializer.Serialize(text), field.FieldType, JsonReflection.Options));
            }
            catch (JsonException e)
            {
                Debug.LogError($"The remote value of {key} (\"{text}\") is not a {field.FieldType.Name} ({e.Message}); it keeps its default.");
            }
        }
        return config;
    }
}
