/*
 * Keeps the state of the hero sale between syncs and counts its remaining seconds down.
 * AnalysisNetData takes the server's status; an open sale stores its product and time, starts the
 * timer and may queue the popup. Changes go out as events, to which the sale panel and the home
 * panel's row of offers listen.
 */
using static Velmoro.Client.EventNameList;

namespace Velmoro.Client;

/// <summary>Where the limited-time hero sale stands for this player, as the sync says it.</summary>
public enum BuyHeroActivitiesStatus { Bought = -3, Expired, Close, Open }

/// <summary>The state of the limited-time hero sale, and its count-down.</summary>
public sealed class BuyHeroActivitiesDataManager : Singleton<BuyHeroActivitiesDataManager>
{
    private const int WonInEvent = 2;

    /// <summary>The player opened the running offer themselves.</summary>
    public bool IsInitiative;

    public int HeroID = 153;
    public string ProductCode = ProductIds.SaleHero;
    public string Price = "";

    private long _countDownTime;

    public bool IsOpen
    {
        get;
        // The event is raised on every assignment, even if the value stays the same.
        set
        {
            field = value;
            EventDispatcher.instance.InvokeEvent(eEventBuyHeroActivities_Over);
        }
    }

    public void AnalysisNetData(RecvUserDataContent data)
    {
        // The enum counts up from -3, so Open is 0. A number outside -3 to 0 leaves the sale as it
        // was.
        var status = (BuyHeroActivitiesStatus)data.limitHeroStatus;
        Debugger.Log($"BUY_HERO_DEBUG limitHeroStatus --- {status}");
        if (status == BuyHeroActivitiesStatus.Open)
            TakeOpenSale(data);
        else if (Enum.IsDefined(status))
            IsOpen = false;
    }

    /// <summary>
    /// Hours are not wrapped into days: 3725 seconds give "01h:02m:05s", and 90000 give
    /// "25h:00m:00s".
    /// </summary>
    public string FormatTime() =>
        $"{_countDownTime / 3600:D2}h:{_countDownTime / 60 % 60:D2}m:{_countDownTime % 60:D2}s";

    public void BuySuccess()
    {
        IsOpen = false;
        PulvexUtils.ReportHaveHeroNew(HeroID, WonInEvent);
        PulvexUtils.ReportBuyHeroActivities(PulvexUtils.BuyHeroActivitiesAction.BuySuccess);
        EventDispatcher.instance.InvokeEvent(eEventBuyHeroActivities_BuySuccsee);
    }

    private void TakeOpenSale(RecvUserDataContent data)
    {
        ProductCode = data.limitHeroProductCode ?? "";
        // A negative remainder becomes 0, which counts as closed even though the status said open.
        _countDownTime = Math.Max(data.limitHeroRemainSecond, 0);
        IsOpen = _countDownTime > 0;
        if (!IsOpen)
            return;
        StartCountDown();
        if (data.limitHeroToday == 0 && UserDataManager.Instance.WelcomesPopups)
        {
            IsInitiative = false;
            PopupTurns.Open(UIType.UI_BuyHeroActivities);
        }
    }

    private void StartCountDown()
    {
        // Each sync with an open sale comes through here; without the cancel, a second timer would
        // make the time run down twice as fast.
        CancelCalls(CountDown);
        CallRepeating(0, 1, CountDown);
    }

    private void CountDown()
    {
        _countDownTime = Math.Max(_countDownTime - 1, 0);
        if (_countDownTime == 0)
        {
            CancelCalls(CountDown);
            IsOpen = false;
        }
        // Raised after the decrement, so listeners that call FormatTime get the new time,
        // including the final zero.
        EventDispatcher.instance.InvokeEvent(eEventBuyHeroActivities_RefreshTime);
    }
}
