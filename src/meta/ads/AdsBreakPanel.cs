/*
 * Runs one coroutine per ShowAdsBreak call, which writes the remaining seconds, waits between them
 * and then hands over to the advertisement.
 */
using System.Collections;
using System.Globalization;
using Kelvaris.UI;
using Varsel;

/// <summary>Counts an announced break down, then asks for the break's interstitial and closes.</summary>
public class AdsBreakPanel : BaseUI
{
    public const string Placement = "AdsBreak";

    public Text? timeText;
    public float duration = 3f;

    public void ShowAdsBreak()
    {
        Show();
        StartCoroutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        // A duration of 3 shows 3, 2, 1; zero or less skips straight to the interstitial.
        for (float t = duration; t > 0; t -= 1f)
        {
            if (timeText != null) timeText.text = "Ads Break\n" + t.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(1f);
        }
        VarselAdsSdk.ShowInterstitial(Placement);
        Hide();
    }
}
