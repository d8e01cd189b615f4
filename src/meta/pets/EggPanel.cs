/*
 * Sells the egg of the gate data last given to Init and plays the hatching on the same panel.
 * Coins go through BuyEgg, advertisements through BuyEggAds and the OnRewarded callback, and both
 * paths meet in ClaimEgg, which opens the egg and starts the Reveal coroutine. The fields _reveal,
 * _cage and _revealedPet hold what a running reveal owns, and EndReveal is the one place that
 * releases all of it. Init must come before an advertisement purchase, since that path does
 * nothing without gate data.
 */
using System.Collections;
using System.Globalization;
using _Velocrant.Scripts;
using Kelvaris.UI;
using Varsel;

/// <summary>
/// The egg popup: what the egg hatches and at which rate, bought with coins or rewarded advertisements, then a
/// cage and the hatched pet shown through the pet camera. Closing the panel ends a running reveal.
/// </summary>
public class EggPanel : BaseUI
{
    public const string AdsPlacement = "PopupEgg";

    public Button? btnBuy;
    public Button? btnAds;
    public Button? btnClose;
    public GameObject? content;
    public RawImage? eggImage;
    public GameObject? fx;
    public EggType eggType;
    public int cost;
    public Text? costText;
    public CurrencyType currencyType;
    public TextToastUI? txtNotify;
    public List<ItemEgg> listEgg = new();
    public Text? txtWatchCount;
    private EggGateData? _eggGateData;

    /// <summary>
    /// Null when no reveal runs; EndReveal uses it to stop the coroutine midway.
    /// </summary>
    private Coroutine? _reveal;
    private Transform? _cage;
    private GameObject? _revealedPet;

    public void Init(EggGateData data)
    {
        EndReveal();
        Show();
        _eggGateData = data;
        // EndReveal returns early when nothing was showing, so the starting view is set here in
        // either case.
        SetActive(content, true);
        SetActive(eggImage, false);
        SetActive(fx, false);
        eggType = data.eggType;
        cost = data.Cost;
        currencyType = data.currencyType;
        if (costText != null) costText.text = cost.ToString(CultureInfo.CurrentCulture);
        ShowWatchCount();
        FillData(data);
    }

    public void FillData(EggGateData data)
    {
        EggConfig? config = PetManager.Instance == null ? null : PetManager.Instance.GetEggConfig(data.eggType);
        if (config == null) return;
        foreach (PetDropRate entry in config.petDropRates)
        {
            if (entry.petData == null) continue;
            // Rows are matched by rarity, not by pet: with two entries of one rarity, both go to
            // the first matching row and the later one stays visible.
            ItemEgg? row = listEgg.Find(item => item != null && item.petRarity == entry.petData.rarity);
            if (row != null) row.SetData(entry);
        }
    }

    public void BuyEgg()
    {
        if (currencyType == CurrencyType.Rewards)
        {
            BuyEggAds();
            return;
        }
        // Coins are taken only for an egg that can hatch a pet.
        if (!CanHatch())
        {
            Debug.LogError(string.Format("The {0} egg has nothing to hatch: no coins taken.", eggType));
            return;
        }
        PlayerProfile? profile = Profile();
        if (profile != null && profile.BuyCoin(cost)) ClaimEgg();
        else Toast("Not enough coins");
    }

    public void BuyEggAds()
    {
        if (_eggGateData == null) return;
        // This path claims at once and leaves the watched count as it is.
        if (GameManager.Instance != null && GameManager.Instance.IsHack)
        {
            ClaimEgg();
            return;
        }
        // Below the target one advertisement is requested and the claim is left to OnRewarded. The
        // lines after this block run when the count already meets the target, as with PerAds = 0.
        if (_eggGateData.AdsWatchCount < _eggGateData.PerAds)
        {
            VarselAdsSdk.ShowRewarded(OnRewarded, AdsPlacement);
            return;
        }
        ClaimEgg();
        _eggGateData.AdsWatchCount = 0;
    }

    public void ClaimEgg()
    {
        Pet? pet = PetManager.Instance == null ? null : PetManager.Instance.OpenEgg(eggType);
        if (pet == null) return;
        // Ends an earlier reveal before the view changes: EndReveal hides the egg image and shows
        // the content, so calling it after the next three lines would undo them.
        EndReveal();
        SetActive(eggImage, true);
        SetActive(fx, true);
        SetActive(content, false);
        _reveal = StartCoroutine(Reveal(pet));
    }

    /// <summary>Hides the panel; a reveal still running ends first, so neither the camera nor the pet stays behind.</summary>
    public void Close()
    {
        EndReveal();
        Hide();
    }

    protected override void OnEnable()
    {
        PanelButtons.Bind(btnBuy, BuyEgg);
        PanelButtons.Bind(btnAds, BuyEggAds);
        PanelButtons.Bind(btnClose, Close);
    }

    protected override void OnDisable()
    {
        if (btnBuy != null) btnBuy.onClick.RemoveAllListeners();
        if (btnAds != null) btnAds.onClick.RemoveAllListeners();
        if (btnClose != null) btnClose.onClick.RemoveAllListeners();
        // Covers a panel disabled without Close; after Close it finds nothing left to end.
        EndReveal();
    }

    protected override void Update()
    {
        // Keeps the label in step with the count, which changes in the advertisement callback and
        // after a claim.
        if (_eggGateData != null) ShowWatchCount();
    }

    private void OnRewarded(bool success)
    {
        if (_eggGateData == null) return;
        if (!success)
        {
            Toast("Not load Ads");
            return;
        }
        // The setter also saves the count, so progress outlasts the panel. With PerAds = 3, the
        // first two rewards leave 1 and 2 and return; the third claims the egg and sets the count
        // back to 0.
        _eggGateData.AdsWatchCount += 1;
        if (_eggGateData.AdsWatchCount < _eggGateData.PerAds) return;
        ClaimEgg();
        _eggGateData.AdsWatchCount = 0;
    }

    /// <summary>
    /// Shows the cage for 1 second, then the pet for 1.5 seconds. Cage and pet are kept in fields,
    /// not locals, so that EndReveal can release them if the coroutine is stopped during either
    /// wait.
    /// </summary>
    private IEnumerator Reveal(Pet pet)
    {
        PetCameraController? petCamera = PetCamera();
        _cage = SpawnCage();
        if (petCamera != null) petCamera.LootPet(_cage);
        yield return new WaitForSeconds(1f);

        ReturnCage();
        GameObject? template = pet.petData.petPrefab;
        if (template != null && eggImage != null)
        {
            _revealedPet = Instantiate(template, Vector3.zero, Quaternion.identity, eggImage.transform);
            _revealedPet.transform.localRotation = Quaternion.identity;
            // The turn repeats without end, so it lasts until EndReveal kills it.
            _revealedPet.transform.TweenLocalRotate(new Vector3(0, 360, 0), 3f, RotationPath.FullTurns)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
            if (petCamera != null) petCamera.LootPet(_revealedPet.transform);
        }
        yield return new WaitForSeconds(1.5f);

        // Cleared first so that EndReveal does not stop the coroutine it is being called from.
        _reveal = null;
        EndReveal();
    }

    /// <summary>
    /// Can be called at any moment and more than once: each resource is released only if held and
    /// its field is then cleared, so a second call changes nothing.
    /// </summary>
    private void EndReveal()
    {
        if (_reveal != null) StopCoroutine(_reveal);
        // Must be worked out before the fields below are cleared. The egg image counts too,
        // because it is switched on before the cage and pet exist.
        bool wasShowing = _reveal != null || _cage != null || _revealedPet != null || (eggImage != null && eggImage.gameObject.activeSelf);
        _reveal = null;
        ReturnCage();
        if (_revealedPet != null)
        {
            // The tween drives this transform, so it is killed before the object is destroyed.
            Tweening.Kill(_revealedPet.transform);
            Destroy(_revealedPet);
        }
        _revealedPet = null;
        // With no reveal to undo, the pet camera and the panel's view are left alone.
        if (!wasShowing) return;
        PetCameraController? petCamera = PetCamera();
        if (petCamera != null) petCamera.ShowCamera(false);
        SetActive(eggImage, false);
        SetActive(fx, false);
        SetActive(content, true);
    }

    private bool CanHatch()
    {
        // Checked before payment: a missing manager, a missing config or an empty drop list all
        // count as nothing to hatch.
        EggConfig? config = PetManager.Instance == null ? null : PetManager.Instance.GetEggConfig(eggType);
        return config != null && config.petDropRates.Count > 0;
    }

    private static Transform? SpawnCage()
    {
        PoolBossManager? pools = GameManager.Instance == null ? null : GameManager.Instance.PoolBossManager;
        return pools == null ? null : pools.SpawnCagepet(Vector3.zero, Quaternion.identity, null);
    }

    private void ReturnCage()
    {
        // The cage came from a pool and goes back to it, while the pet was instantiated and is
        // destroyed.
        if (_cage != null) SpawnPools.Despawn(_cage);
        _cage = null;
    }

    private void ShowWatchCount()
    {
        if (txtWatchCount != null && _eggGateData != null)
            txtWatchCount.text = string.Format(CultureInfo.CurrentCulture, "{0}/{1} Ads", _eggGateData.AdsWatchCount, _eggGateData.PerAds);
    }

    private void Toast(string message)
    {
        if (txtNotify != null) txtNotify.ShowAndHide(message);
    }

    private static PetCameraController? PetCamera() => ViewController.Instance == null ? null : ViewController.Instance.cameraUIPet;

    private static PlayerProfile? Profile() => LocatorPlayer.Profile;

    private static void SetActive(Component? component, bool active)
    {
        if (component != null) component.gameObject.SetActive(active);
    }

    private static void SetActive(GameObject? target, bool active)
    {
        if (target != null) target.SetActive(active);
    }
}
