/*
 * Runs the wheel popup from button to reward. Init finds the WheelController, binds the buttons
 * and shows the panel. Each button first secures its payment (a banked spin, a rewarded
 * advertisement or coins) and then calls SpinWheel, which picks a segment id by weight and starts
 * the Spin coroutine. Spin turns that segment's CenterPoint into a rotation, Rotate animates it,
 * and OnSpinComplete raises the end event and pays through the controller. The spinning flag, set
 * for the length of a turn, makes the buttons and SpinWheel refuse a second one.
 */
using System.Collections;
using System.Globalization;
using _Velocrant.Scripts.UI.Wheel;
using Kelvaris.UI;
using Varsel;

/// <summary>
/// The lucky wheel popup: a free spin from the bank (or one paid by an advertisement when the bank is empty) and a
/// spin paid with coins. The winning slice is picked by weight before the wheel moves; the turn only shows it.
/// </summary>
public class WheelPanel : BaseUI
{
    public const string AdsPlacement = "FreeSpin";
    public const string NotEnoughFreeSpins = "Not enough free spins";
    public const string AdsNotAvailable = "Ads not available";
    public const string NotEnoughCoins = "Not enough coins";
    private const string FreeSpinCountFormat = "Free Spins: (<color=yellow>{0}</color>)";

    public List<Segment> segments = [];
    public Image? wheel;
    public List<AnimationCurve> animationCurves = [];
    public int animationSelectNo;
    public int randomTime = 5;
    public float speed = 1f;
    public Image? iconAds;
    public WheelController? wheelController;
    public float angleSelected = 270f;
    public bool spinning;
    /// <summary>
    /// Upper bound of the weighted roll, worked out in OnEnable. Call CalculateTotalRate after
    /// changing segments or rates while the panel is enabled, or the odds no longer match the list.
    /// </summary>
    public float totalRate;
    public bool isClockwise = true;
    public Button? btnClose;
    public Button? btnFreeSpin;
    public Button? btnBuy;
    public bool showDebugInfo = true;
    public Text? txtFreeTime;
    public Text? txtFreeSpin;
    public Text? txtFreeSpinCount;
    public TextToastUI? txtToast;
    public float currentWheelAngle;

    public event Action<int>? OnStartSpinAction;

    public event Action<int>? OnEndSpinAction;

    protected override void OnEnable() => CalculateTotalRate();

    protected override void Update()
    {
        // Polled each frame, so the panel needs no subscription to the controller's timer event.
        if (wheelController != null && txtFreeTime != null) txtFreeTime.text = wheelController.timeToNextSpins ?? "";
    }

    public void Init()
    {
        ViewController? locator = ViewController.Instance;
        // Fetched before UpdateFreeSpin, which reads the count from it.
        wheelController = locator == null ? null : locator.wheelController;
        if (wheelController == null) Debug.LogError("The wheel panel finds no wheel controller through the locator; only coin spins can be paid", this);
        PanelButtons.Bind(btnFreeSpin, HandleFreeSpinButton);
        PanelButtons.Bind(btnBuy, BuySpin);
        UpdateFreeSpin();
        PanelButtons.Bind(btnClose, Hide);
        Show();
    }

    public void UpdateFreeSpin()
    {
        // A missing controller counts as an empty bank, so the advertisement icon is shown.
        int count = wheelController == null ? 0 : wheelController.GetCurrentFreeSpins();
        bool empty = count <= 0;
        SetActive(iconAds, empty);
        SetActive(txtFreeSpin, empty);
        SetActive(txtFreeSpinCount, !empty);
        if (!empty && txtFreeSpinCount != null) txtFreeSpinCount.text = string.Format(CultureInfo.InvariantCulture, FreeSpinCountFormat, count);
    }

    public void HandleFreeSpinButton()
    {
        // The bank is asked at the click, not when the label was drawn, so a spin earned in
        // between is used before any advertisement.
        if (wheelController != null && wheelController.HasFreeSpins()) FreeSpin();
        else WatchAdsForSpin();
    }

    public void FreeSpin()
    {
        // Both checks stand before UseFreeSpin, so a click during a turn or on an empty wheel
        // costs no spin.
        if (spinning || !HasSegments()) return;
        if (wheelController == null || !wheelController.HasFreeSpins())
        {
            Toast(NotEnoughFreeSpins);
            return;
        }
        wheelController.UseFreeSpin();
        SpinWheel(-1);
        // UseFreeSpin raises no event, so the label has to be refreshed here.
        UpdateFreeSpin();
    }

    /// <summary>Refused while the wheel turns, so no advertisement is played for a spin that could not run.</summary>
    public void WatchAdsForSpin()
    {
        if (spinning || !HasSegments()) return;
        // With IsHack set the spin is granted without an advertisement.
        if (GameManager.Instance != null && GameManager.Instance.IsHack)
        {
            SpinWheel(-1);
            UpdateFreeSpin();
            return;
        }
        // The spin starts inside the callback, once the reward is confirmed; nothing after this
        // call may assume that the wheel is turning.
        VarselAdsSdk.ShowRewarded(rewarded =>
        {
            if (!rewarded)
            {
                Toast(AdsNotAvailable);
                return;
            }
            SpinWheel(-1);
            UpdateFreeSpin();
        }, AdsPlacement);
    }

    /// <summary>The coins are taken before the wheel moves.</summary>
    public void BuySpin()
    {
        if (spinning || !HasSegments()) return;
        if (wheelController == null)
        {
            Debug.LogError("The wheel panel has no wheel controller to take the coins for a spin", this);
            return;
        }
        if (wheelController.SpinWheelPaid()) SpinWheel(-1);
        else Toast(NotEnoughCoins);
    }

    /// <summary>
    /// An index of -1 picks a segment by weight; any other value is taken as a segment id, not a
    /// position in the list.
    /// </summary>
    public void SpinWheel(int index)
    {
        if (spinning) return;
        if (index == -1)
        {
            Segment? picked = GetRandomSegment();
            if (picked == null) return;
            index = picked.id;
        }
        StartCoroutine(Spin(index));
    }

    /// <summary>Null, with a logged error, when the wheel has no slices.</summary>
    public Segment? GetRandomSegment()
    {
        if (!HasSegments()) return null;
        return SegmentAt(Random.Range(0f, totalRate));
    }

    /// <summary>The first slice whose running total of weights reaches <paramref name="roll"/>; the last one past the top.</summary>
    internal Segment SegmentAt(float roll)
    {
        // With rates 10, 30 and 60 a roll of 35 passes the first total, 10, and stops at the
        // second, 40. A slice's chance is therefore its rate divided by the sum, and the rates
        // need not add up to 100.
        float sum = 0f;
        foreach (Segment segment in segments)
        {
            sum += segment.rate;
            if (roll <= sum) return segment;
        }
        // Reached when the roll exceeds the sum, for instance when totalRate was worked out from
        // higher rates.
        return segments[^1];
    }

    public float GetTotalRate() => segments.Sum(s => s.rate);

    public void CalculateTotalRate() => totalRate = GetTotalRate();

    /// <summary>
    /// Called by Rotate once the wheel rests. The end event goes out before the reward is paid, and
    /// also for an id that matches no segment, which pays nothing.
    /// </summary>
    public void OnSpinComplete(int targetIndex)
    {
        Segment? segment = segments.Find(s => s.id == targetIndex);
        OnEndSpinAction?.Invoke(targetIndex);
        float finalAngle = wheel == null ? 0f : Mathf.Repeat(wheel.rectTransform.localEulerAngles.z, 360f);
        if (segment == null) return;
        ClaimReward(segment);
        if (showDebugInfo) ReportSpin(targetIndex, segment, finalAngle);
    }

    public void ClaimReward(Segment segment)
    {
        if (wheelController == null)
        {
            Debug.LogError($"The wheel panel has no wheel controller to pay {segment.rewardType} {segment.reward}", this);
            return;
        }
        // The pet reward ignores the segment's amount, and a type without a case here pays
        // nothing.
        switch (segment.rewardType)
        {
            case RewardWheelType.Coin:
                wheelController.GiveCoins(segment.reward);
                break;
            case RewardWheelType.DoubleStamina:
                wheelController.GiveDoubleStamina(segment.reward);
                break;
            case RewardWheelType.DoubleSpeed:
                wheelController.GiveDoubleSpeed(segment.reward);
                break;
            case RewardWheelType.Pet:
                wheelController.GivePet();
                break;
        }
    }

    public void ResetWheelPosition()
    {
        currentWheelAngle = 0f;
        if (wheel != null) wheel.rectTransform.localEulerAngles = Vector3.zero;
    }

    public void SetClockwise(bool clockwise) => isClockwise = clockwise;

    /// <summary>
    /// Only logs the angles; the wheel does not move. It looks up ids from 0 to Count - 1 and skips
    /// those that no segment has.
    /// </summary>
    public void TestSpinToAngle()
    {
        if (segments.Count == 0) return;
        Debug.Log("=== TEST SPIN TO ANGLE ===");
        for (int i = 0; i < segments.Count; i++)
        {
            Segment? segment = segments.Find(s => s.id == i);
            if (segment != null) Debug.Log(string.Format("Spin Segment {0} -> Wheel rotates to {1}°", i, segment.CenterPoint));
        }
    }

    private IEnumerator Spin(int index)
    {
        OnStartSpinAction?.Invoke(index);
        Debug.Log("Target Index: " + index);
        Segment? segment = segments.Find(s => s.id == index);
        if (segment == null)
        {
            Debug.LogError(string.Format("Không tìm thấy segment với ID: {0}", index));
            yield break;
        }
        // Whole turns are added for show and do not change the resting angle. With randomTime 5
        // and CenterPoint 90 the turn lasts 25 seconds at speed 1 and covers 1890 degrees; when
        // isClockwise is true it rests at 90.
        yield return Turn(index, randomTime * 5f, segment.CenterPoint + randomTime * 360f);
    }

    private IEnumerator Turn(int index, float duration, float totalRotation)
    {
        // This is no iterator, so the reset runs at the call, before Rotate reads
        // currentWheelAngle. The start is then 0, and CenterPoint can serve as an absolute angle.
        ResetWheelPosition();
        return Rotate(index, duration, totalRotation, keepAngle: false);
    }

    /// <summary>A turn that starts where the wheel rests and remembers where it stops.</summary>
    public IEnumerator SpinTheWheel_Method2(int index, float duration, float totalRotation) => Rotate(index, duration, totalRotation, keepAngle: true);

    private IEnumerator Rotate(int index, float duration, float totalRotation, bool keepAngle)
    {
        spinning = true;
        float clock = 0f;
        float start = Mathf.Repeat(currentWheelAngle, 360f);
        AnimationCurve curve = Curve();
        if (showDebugInfo) Debug.Log(string.Format("Animation Curve No: {0}, Start Angle: {1}°, Total Rotation: {2}°", animationSelectNo, start, totalRotation));
        // True adds the rotation to the z angle, false subtracts it.
        float sign = isClockwise ? 1f : -1f;
        while (clock < duration)
        {
            // The curve turns the share of time passed into the share of rotation covered: halfway
            // along a straight curve, 1890 degrees stand at 945.
            SetWheelAngle(start + sign * curve.Evaluate(clock / duration) * totalRotation);
            // The speed scales the clock, not the distance: at 2 a 25 second turn takes 12.5
            // seconds and lands on the same angle.
            clock += speed * Time.deltaTime;
            yield return null;
        }
        // The loop ends without drawing progress 1, and a curve need not end at exactly 1, so the
        // final angle is set outright.
        SetWheelAngle(start + sign * totalRotation);
        if (keepAngle) currentWheelAngle = Mathf.Repeat(start + sign * totalRotation, 360f);
        // Cleared before OnSpinComplete, so an exception in a listener or in the payout cannot
        // leave the wheel locked.
        spinning = false;
        OnSpinComplete(index);
    }

    /// <summary>A missing curve would leave the wheel stuck mid-spin for good; a straight one stands in.</summary>
    private AnimationCurve Curve()
    {
        if (animationSelectNo >= 0 && animationSelectNo < animationCurves.Count && animationCurves[animationSelectNo] is { } curve) return curve;
        Debug.LogError($"The wheel has no spin curve number {animationSelectNo}; it turns at an even pace", this);
        return AnimationCurve.Linear(0f, 0f, 1f, 1f);
    }

    private void SetWheelAngle(float angle)
    {
        if (wheel != null) wheel.rectTransform.localEulerAngles = new Vector3(0f, 0f, angle);
    }

    private bool HasSegments()
    {
        if (segments.Count > 0) return true;
        Debug.LogError("The lucky wheel has no segments; it does not spin", this);
        return false;
    }

    private void ReportSpin(int index, Segment segment, float finalAngle)
    {
        float difference = Mathf.Abs(finalAngle - segment.CenterPoint);
        // Takes the shorter way round: 350 against 10 differs by 340, which becomes 20.
        if (difference > 180f) difference = 360f - difference;
        Debug.Log("=== SPIN COMPLETE ===");
        Debug.Log(string.Format("Target Index: {0}", index));
        Debug.Log(string.Format("Expected Angle: {0}°", segment.CenterPoint));
        Debug.Log(string.Format("Final Angle: {0}°", finalAngle));
        Debug.Log(string.Format("Angle Difference: {0}°", difference));
        Debug.Log(string.Format("Selected Segment: {0} {1}", segment.rewardType, segment.reward));
        if (difference > 5f) Debug.LogWarning(string.Format("Angle difference is too large: {0}°!", difference));
    }

    private void Toast(string message)
    {
        if (txtToast != null) txtToast.ShowAndHide(message);
        else Debug.LogError("The wheel panel has no toast to show \"" + message + "\"", this);
    }

    private static void SetActive(Component? component, bool active)
    {
        if (component != null) component.gameObject.SetActive(active);
    }
}
