/*
 * Runs the video offer from the count of videos left to the credited diamonds. OfferVideosOn
 * adopts the item and asks the server for the count; SetVideosLeft stores it, and switchVedioState
 * draws the matching look. A click starts the ad, and OnVideoAdComplete claims the reward, after
 * which TakeVideoResult lowers the count and passes the new balance to PurchaseDiamondSuccess.
 * ClearGrid drops the item, so replies and timers can arrive when there is none.
 */
namespace Velmoro.Client;

// The item that gives diamonds for a video, a few times a day.
public sealed partial class StorePanelManager : IVideoOffer
{
    /// <summary>
    /// Sent with the claim only; the new balance is taken from the reply.
    /// </summary>
    private const int DiamondsAskedFor = 2;
    private const int NotKnown = -1;

    private StoreItem? objFreeVedio;
    private FreeAdType objFreeVedioType;
    private int numFreeVedio = NotKnown;

    public void OnVideoAdComplete()
    {
        if (objFreeVedio != null)
            DiamondRequests.ClaimVideo(DiamondsAskedFor, reply => OnOperateDiamondResponse(
                reply, "ad diamond", operation => TakeVideoResult(operation.code == 0 ? operation.data : null)));
    }

    private static void ReportAdStep(int step) => PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_LOGIN_VIDEO, step);

    private void OfferVideosOn(StoreItem item)
    {
        objFreeVedio = item;
        item.Owner.Require<Button>("Free_button").OnClick = OnPurchaseByAd;
        // Shows the locked button until the server's count arrives.
        switchVedioState(FreeAdType.UI_TYPE_NOVEDIO);
        sychVedioCountDown();
    }

    private void sychVedioCountDown()
    {
        if (objFreeVedio != null)
            DiamondRequests.AskVideosLeft(onResponseVedioCountDown);
    }

    private void onResponseVedioCountDown(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_GetVedioCountDown);
        if (reply.Read<VedioAdCountDown>() is not { code: 0, data: { } allowance })
        {
            switchVedioState(FreeAdType.UI_TYPE_NETFAIL);
            return;
        }

        SetVideosLeft(allowance.a_times, allowance.utc);
        if (numFreeVedio > 0 && AdsManager.Instance.loginVideoIsCanShow())
            ReportAdStep(AdAction.Available);
    }

    private void OnPurchaseByAd()
    {
        if (!Checkout.CheckNetwork())
            switchVedioState(FreeAdType.UI_TYPE_NETFAIL);
        // Also ends a click without a network, since the state has just become UI_TYPE_NETFAIL.
        if (objFreeVedioType != FreeAdType.UI_TYPE_SEEVEDIO)
            return;
        if (!AdsManager.Instance.loginVideoIsCanShow())
            Checkout.Tell("ads_free_goldencoins_tips2");
        else if (AdsManager.Instance.showLoginVideo())
            ReportAdStep(AdAction.Started);
    }

    /// <summary>
    /// Null means a refused claim or a reply without data; after a failed connection
    /// OnOperateDiamondResponse returns before calling this.
    /// </summary>
    private void TakeVideoResult(OperateBackData? result)
    {
        if (result is null)
        {
            switchVedioState(FreeAdType.UI_TYPE_NETFAIL);
            return;
        }

        // Comes before PurchaseDiamondSuccess, which passes the count on to the home panel and
        // would otherwise pass the old one.
        SetVideosLeft(numFreeVedio - 1, result.utc);
        PurchaseDiamondSuccess(ProductIds.FreeVideo, result.diamond, isBuy: true);
    }

    /// <summary>With none left, the server is asked again when its next day begins.</summary>
    private void SetVideosLeft(int count, long serverMilliseconds)
    {
        // Without the floor, a count of 0 lowered by one would become -1 and read as NotKnown.
        numFreeVedio = Math.Max(count, 0);
        switchVedioState(count > 0 ? FreeAdType.UI_TYPE_SEEVEDIO : FreeAdType.UI_TYPE_COUNTDOWN);
        // A new count replaces the pending question, so at most one is waiting.
        CancelCalls(sychVedioCountDown);
        // Takes the second within the server's day: 5,400,000 ms is second 5,400, which leaves a
        // wait of 86,400 - 5,400 = 81,000 seconds.
        long secondOfDay = serverMilliseconds / TimeSpan.MillisecondsPerSecond % TimeSpan.SecondsPerDay;
        if (count <= 0)
            CallAfter(TimeSpan.SecondsPerDay - secondOfDay, sychVedioCountDown);
    }

    private void switchVedioState(FreeAdType state)
    {
        // A reply may come after the grid was cleared, when there is nothing to draw on.
        if (objFreeVedio == null)
            return;
        objFreeVedioType = state;
        objFreeVedio.ShowVideoOffer(state, numFreeVedio);
        ShowVideosAtHome();
    }

    private void ShowVideosAtHome()
    {
        // Keeps the -1 of an unanswered question off the home panel.
        if (numFreeVedio != NotKnown)
            Home?.setVedioAdCount(numFreeVedio);
    }
}
