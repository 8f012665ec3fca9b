/*
 * Shows the summer event's two entries, runs the countdown on one of them and opens their panels.
 * RefreshSummer reads the event from Play, sets both buttons and restarts the countdown, so it can
 * be called again whenever that data changes.
 */
namespace Velmoro.Client;

// The two entries of the summer event.
public sealed partial class LoginPanelManager
{
    private const int SummerHeroClicked = 1, SummerDealClicked = 2;

    public SceneObject Btn_SummerOneDollar = null!, Btn_SummerBuyHero = null!;
    public Label Txt_SummerBuyHero = null!;

    private DateTime summerHeroEnd;

    /// <summary>The time until a local date, as days and hours or, on its last day, to the second.</summary>
    public static string GetDountDown(DateTime end) => end - Clock.Now is var left && left.Days > 0
        ? $"{left.Days}d:{left.Hours}h"
        : $"{left.Hours}h:{left.Minutes}m:{left.Seconds}s";

    public void RefreshSummer()
    {
        // A closed event becomes null, and null compared with 1 is false, so both buttons are
        // hidden below.
        var summer = Play.summerOpen == 1 ? Play.summerActivity : null;
        Btn_SummerOneDollar.SetActive(summer?.summerDollarOpen == 1);
        Btn_SummerBuyHero.SetActive(summer?.summerHeroOpen == 1);
        // Cancelled first, or a second refresh would leave two timers running.
        CancelCalls(RefreshBuyHeroCountdown);
        // An end date that cannot be parsed leaves the button without a countdown.
        if (summer?.summerHeroOpen == 1 && DateTime.TryParse(summer.summerHeroEndTime, out summerHeroEnd))
            CallRepeating(1, 1, RefreshBuyHeroCountdown);
    }

    public void OnSummerOneDollarClick() => OpenSummerOffer(UIType.UI_OneDollarPanel, SummerDealClicked);

    public void OnSummerBuyHeroClick() => OpenSummerOffer(UIType.UI_BuyHeroPanel, SummerHeroClicked);

    private static void OpenSummerOffer(UIType panel, int reportedAs)
    {
        if (!CheckNetwork())
            return;
        if (Checkout.LacksAppStore)
        {
            Checkout.Tell("check_order_fail_no_googleplay");
            return;
        }
        PulvexUtils.ReportClickSummerActivity(reportedAs);
        UIManager.CreateUI(panel);
    }

    /// <summary>
    /// With 2 days, 5 hours and 30 minutes left the label reads 2d:5h; with 5 hours, 3 minutes and
    /// 9 seconds it reads 5h:3m:9s.
    /// </summary>
    private void RefreshBuyHeroCountdown() => Txt_SummerBuyHero.Text = GetDountDown(summerHeroEnd);
}
