using _Velocrant.Scripts;

/// <summary>The offer of one egg gate; the advertisements watched toward the next egg are stored per game mode and egg.</summary>
[Serializable]
public class EggGateData
{
    public CurrencyType currencyType;
    public EggType eggType;
    public int Cost;
    public int PerAds;
    public int _adsWatchCount;
    public string _keySaveAdsWatchCount = "AWC";

    public int AdsWatchCount
    {
        get => _adsWatchCount;
        set
        {
            _adsWatchCount = value;
            SaveAdsWatchCount();
        }
    }

    private string Key => _keySaveAdsWatchCount + CurrentMode() + eggType;

    public void LoadAdsWatchCount() => _adsWatchCount = PrefsUtils.GetInt(Key, 0);

    public void SaveAdsWatchCount() => PrefsUtils.SetInt(Key, _adsWatchCount);

    private static ModeType CurrentMode() => GameManager.Instance == null ? default : GameManager.Instance.ModeType;
}
