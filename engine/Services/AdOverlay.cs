namespace Velocrant.Engine;

/// <summary>
/// What the ad service draws in a window, on a canvas above every other: a full-screen placeholder for the
/// advertisement on screen, with its countdown and a close button (a press elsewhere on it is a click on the
/// advertisement), and a strip for each shown banner and medium rectangle that holds an advertisement. The service
/// makes it the first time it needs it in a window run; it lives through scene loads. Without a window there is none.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string ObjectName = "AdOverlay";

    /// <summary>Above the game's canvases.</summary>
    public const int SortingOrder = 32000;

    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);
    public static readonly Color BackdropColor = new(0.08f, 0.06f, 0.14f, 1f);
    public static readonly Color CardColor = new(0.96f, 0.72f, 0.16f, 1f);
    public static readonly Color CloseColor = new(0.85f, 0.85f, 0.88f, 1f);
    public static readonly Color BannerColor = new(0.18f, 0.72f, 0.34f, 1f);
    public static readonly Color MrecColor = new(0.22f, 0.5f, 0.92f, 1f);
    public static readonly Vector2 BannerSize = new(728f, 90f);
    private const float Match = 0.5f;
    public static readonly Vector2 MrecSize = new(300f, 250f);

    private readonly Dictionary<AdView, Strip> _strips = new();
    private RectTransform _root = null!;
    private GameObject _fullScreen = null!;
    private Text _title = null!;
    private Text _countdown = null!;
    private EventSystem _events = null!;
    private AdDisplay? _shown;
    private int _secondsShown;

    static AdOverlay() => EngineLoop.WorldReset += () => Current = null;

    public static AdOverlay? Current { get; private set; }

    /// <summary>Makes the overlay in a window run unless it exists.</summary>
    public static void EnsureInWindow()
    {
        if (EngineLoop.Headless || Current) return;
        var host = new GameObject(ObjectName, typeof(RectTransform));
        DontDestroyOnLoad(host);
        host.AddComponent<AdOverlay>();
    }

    protected override void Awake()
    {
        Current = this;
        AdService.OverlayPresent = true;
        Canvas canvas = gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        CanvasScaler scaler = gameObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = Match;
        // Presses reach the close button even in a scene without an event system of its own.
        _events = gameObject.AddComponent<EventSystem>();
        _events.enabled = false;
        _root = (RectTransform)transform;
        BuildFullScreen();
    }

    protected override void Update()
    {
        if (!EventSystem.current) _events.enabled = true;
        SyncFullScreen();
        SyncStrips(AdService.Banner, BannerColor, BannerSize);
        SyncStrips(AdService.Mrec, MrecColor, MrecSize);
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Current, this)) return;
        Current = null;
        AdService.OverlayPresent = false;
    }

    /// <summary>The height in screen pixels of the bottom strips that showing banners and medium rectangles take.</summary>
    public static float BottomStripHeight()
    {
        float scale = CanvasScaler.MatchedScale(new Vector2(Screen.width, Screen.height), ReferenceResolution, Match);
        return MathF.Max(StripAtBottom(AdService.Banner, BannerSize), StripAtBottom(AdService.Mrec, MrecSize)) * scale;
    }

    private static float StripAtBottom(ViewAds ads, Vector2 size)
    {
        foreach (AdView view in ads.Views)
        {
            if (view.IsShowing && view.IsLoaded && AnchorOf(view.Position).y == 0f) return size.y;
        }
        return 0f;
    }

    private static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rect.SetParent(parent, false);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    private static RectTransform Stretched(Transform parent, string name)
    {
        RectTransform rect = Box(parent, name, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
        return rect;
    }

    private static Text Label(Transform parent, string name, Vector2 position, Vector2 size, int fontSize, Color color)
    {
        Text text = Box(parent, name, new Vector2(0.5f, 0.5f), position, size).gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }

    private static Vector2 AnchorOf(AdScreenPosition position) => position switch
    {
        AdScreenPosition.TopLeft => new Vector2(0f, 1f),
        AdScreenPosition.TopCenter => new Vector2(0.5f, 1f),
        AdScreenPosition.TopRight => new Vector2(1f, 1f),
        AdScreenPosition.CenterLeft => new Vector2(0f, 0.5f),
        AdScreenPosition.CenterRight => new Vector2(1f, 0.5f),
        AdScreenPosition.BottomLeft => new Vector2(0f, 0f),
        AdScreenPosition.BottomCenter => new Vector2(0.5f, 0f),
        AdScreenPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    private void BuildFullScreen()
    {
        RectTransform backdrop = Stretched(_root, "FullScreenAd");
        backdrop.gameObject.AddComponent<Image>().color = BackdropColor;
        backdrop.gameObject.AddComponent<Button>().onClick.AddListener(() => _shown?.Click());
        RectTransform card = Box(backdrop, "Card", new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(760f, 420f));
        card.gameObject.AddComponent<Image>().color = CardColor;
        card.GetComponent<Image>()!.raycastTarget = false;
        Label(card, "Caption", new Vector2(0f, 90f), new Vector2(700f, 90f), 64, BackdropColor).text = "Advertisement";
        _title = Label(card, "Title", new Vector2(0f, -10f), new Vector2(700f, 60f), 32, BackdropColor);
        _countdown = Label(card, "Countdown", new Vector2(0f, -110f), new Vector2(700f, 60f), 36, BackdropColor);
        RectTransform close = Box(backdrop, "Close", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(140f, 64f));
        close.gameObject.AddComponent<Image>().color = CloseColor;
        close.gameObject.AddComponent<Button>().onClick.AddListener(() => _shown?.Close());
        Label(close, "Caption", Vector2.zero, new Vector2(140f, 64f), 30, BackdropColor).text = "Close";
        _fullScreen = backdrop.gameObject;
        _fullScreen.SetActive(false);
    }

    private void SyncFullScreen()
    {
        AdDisplay? display = AdService.Showing is { IsDisplayed: true, IsClosed: false } on ? on : null;
        if (_fullScreen.activeSelf != (display is not null)) _fullScreen.SetActive(display is not null);
        if (display is null)
        {
            _shown = null;
            return;
        }
        int seconds = (int)MathF.Ceiling(display.SecondsLeft);
        // The texts change only with the whole seconds left, so a frame allocates nothing.
        if (ReferenceEquals(display, _shown) && seconds == _secondsShown) return;
        _shown = display;
        _secondsShown = seconds;
        _title.text = display.Info.Placement;
        _countdown.text = display.IsRewarded
            ? seconds > 0 ? $"Reward in {seconds}" : display.RewardGranted ? "Reward earned" : "No reward"
            : seconds > 0 ? seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    private void SyncStrips(ViewAds ads, Color color, Vector2 size)
    {
        IReadOnlyList<AdView> views = ads.Views;
        for (int i = 0; i < views.Count; i++)
        {
            AdView view = views[i];
            if (!_strips.TryGetValue(view, out Strip? strip))
            {
                _strips[view] = strip = BuildStrip(ads, view, color, size);
                // The placeholder stays the last child, so it covers every strip.
                _fullScreen.transform.SetAsLastSibling();
            }
            bool visible = view.IsShowing && view.IsLoaded;
            if (strip.Row.activeSelf != visible) strip.Row.SetActive(visible);
            if (!visible) continue;
            Vector2 anchor = AnchorOf(view.Position);
            strip.RowRect.anchorMin = new Vector2(0f, anchor.y);
            strip.RowRect.anchorMax = new Vector2(1f, anchor.y);
            strip.RowRect.pivot = new Vector2(0.5f, anchor.y);
            strip.Background.color = view.BackgroundColor;
            strip.Ad.anchorMin = strip.Ad.anchorMax = strip.Ad.pivot = new Vector2(anchor.x, 0.5f);
        }
    }

    private Strip BuildStrip(ViewAds ads, AdView view, Color color, Vector2 size)
    {
        RectTransform row = Box(_root, view.Format + " " + view.Unit, new Vector2(0.5f, 0f), Vector2.zero, new Vector2(0f, size.y));
        Image background = row.gameObject.AddComponent<Image>();
        background.raycastTarget = false;
        RectTransform ad = Box(row, "Ad", new Vector2(0.5f, 0.5f), Vector2.zero, size);
        ad.gameObject.AddComponent<Image>().color = color;
        string unit = view.Unit;
        ad.gameObject.AddComponent<Button>().onClick.AddListener(() => ads.Click(unit));
        Label(ad, "Caption", Vector2.zero, size, 28, Color.white).text = "Advertisement";
        return new Strip(row.gameObject, row, background, ad);
    }

    private sealed record Strip(GameObject Row, RectTransform RowRect, Image Background, RectTransform Ad);
}
