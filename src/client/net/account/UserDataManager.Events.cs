/*
 * Copies the parts of an accepted sync into LocalData, TempNetData, the ranked season's objects
 * and the account's own fields. AcceptSync calls the Take methods one after another and then
 * ResumeRankedSeason, which depends on the IsSeasonReward flag that TakeRankedSeason has set. The
 * holiday event also has its own exchange: GetChristmasActivityData sends the request, and
 * RecvChristmasActivityData stores the reply and chooses how the panel opens. IsAutoOpen carries
 * the reason for the request from the first to the second.
 */
namespace Velmoro.Client;

// What an accepted sync says about prices, events and the ranked season, and the holiday event's own request.
public sealed partial class UserDataManager
{
    public const int HolidayIsOver = -101;

    /// <summary>Asks for the player's progress in the holiday event, and opens its panel with the reply.</summary>
    /// <param name="isAuto">Nobody clicked, so the panel opens only if there is something to claim.</param>
    public void GetChristmasActivityData(bool isAuto)
    {
        if (!DeviceHelper.isNetworkReady())
        {
            TipsManager.Instance.ShowWeakSignal();
            return;
        }
        IsAutoOpen = isAuto;
        var request = new JsonObject();
        request.encode("userId", m_nUserId);
        request.encode("clientVersion", Debugger.cv);
        request.encode("systemType", Debugger.systemType);
        request.encode("channelId", NetForNotice.GetChannel());
        request.encode("hardId", DeviceHelper.getDeviceId());
        NetManager.Instance.call(HttpTaskType.HttpTaskType_ChristmasActivityData, request, "", RecvChristmasActivityData);
    }

    private static void TakeChestsAndRevives(RecvUserDataContent data)
    {
        LocalData.SetGiftBoxCountsDay(data.boxTimeOver);
        LocalData.SetGiftBoxCountsVideoDay(data.videoTimeOver);
        LocalData.SetGiftBoxLevel(data.levelLimit);

        var play = TempNetData.Instance;
        play.battleReviveType = data.battleReviveType;
        play.reviveBaseCoin = data.reviveBaseCoin;
        play.revieviveBaseDiamoud = data.reviveBaseDiamond;
        play.revivePow = data.revivePow;
    }

    private static void TakeLoginEvents(RecvUserDataContent data)
    {
        var play = TempNetData.Instance;
        // Without summer data the event counts as closed whatever the flag says, which is why the
        // block below can use data.summer without a null check.
        play.summerOpen = data.summer is null ? 0 : data.summerOpen;
        if (play.summerOpen == 1)
        {
            play.summerActivity = data.summer;
            data.summer!.ParserDoubleRecord();
        }

        play.userSevenLoginCount = data.userSevenLoginCount;
        play.userSevenDrawLoginCount = data.userSevenDrawLoginCount;
        // IsSettled reads this record by day index and takes a '1' as a drawn gift.
        play.userSevenDrawRecord = NetUtil.BitRecord(data.userSevenDrawLoginRecord, GiftDays);
        // If this comes out null, GetSevenLoginActivityData shows the weak-signal tip instead of
        // the panel.
        play.sevenloginAwardConfig = Json.Read<List<GetSevenActivityRewardReturn>>(data.sevenLoginConfigs);
        HomePanel?.RefreshSevenDayRecord();
        HomePanel?.RefreshSummer();
    }

    private static void TakeWeekCards(RecvUserDataContent data)
    {
        // A bit field to its readers: 3 gives both the breakthrough card (bit 0) and the golden
        // coins card (bit 1), and 4 or more gives the lucky box card.
        LocalData.setWeekCardPerpetual(data.perpetual);
        LocalData.setWeekCardCommon(data.common);
        LocalData.setWeekCardCommonRemain(data.commonRemain);
        LocalData.setWeekCardAdvance(data.advance);
        LocalData.setWeekCardAdvanceRemain(data.advanceRemain);
    }

    private static void ResumeRankedSeason(QualifyingDataManager season)
    {
        PulvexUtils.ReportQualifyingScore(roomID: 0);
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshQualifyingOpenTime);
        // A season reward that waits to be claimed opens the settlement panel, and the status
        // polling is not started from here in that case.
        if (season.IsSeasonReward)
            UIManager.CreateUI(UIType.UI_QualifyingSeasonSettlement);
        else
            QualifyingPollingStatusProxy.Instance.OnStartCheckStatus();
    }

    /// <summary>
    /// Text that is missing or is not a number counts as 0: "12" gives 12, while null and "abc"
    /// give 0.
    /// </summary>
    private static long NumberIn(string? text) => long.TryParse(text, out long number) ? number : 0;

    private void TakeTutorialState(RecvUserDataContent data)
    {
        // On the wire, a non-zero "isNewUser" means that the player is not new.
        if (data.isNewUser == 0)
        {
            // The guide event goes out only if m_bIsNewUser is set on this device as well.
            StartGuideIfNew();
            return;
        }
        setIsFirstGame();
        // CanAcceptGift reads the login count, draw record and gifts that TakeLoginEvents stores,
        // so AcceptSync has to call that method before this one.
        if (CanAcceptGift() && WelcomesPopups)
            GetSevenLoginActivityData(unasked: true);
    }

    private void TakeRankedSeason(RecvUserDataContent data)
    {
        // Rewards that cannot be read leave the previous list in place, and the rest of the season
        // is still taken.
        if (Json.Read<List<QualifyingRewardCfg>>(data.qualifyingGameSeasonReward) is { } rewards)
            mQualifyingRewardCfgList = rewards;
        else
            Log.Warning($"The season's rewards cannot be read: {data.qualifyingGameSeasonReward}");
        GlobalRank = NumberIn(data.qualifyingScoreRank);
        QualifyingScore = data.qualifyingScore;
        // Milliseconds become seconds: 15000 gives 15.
        QualifyingConfig.ShowCloseButtonCountDown = data.qualifyingGameMatchTimeOut / (int)TimeSpan.MillisecondsPerSecond;
        QualifyingConfig.TeamNumber = data.qualifyingUserCount;

        var season = QualifyingDataManager.Instance;
        season.ParseQualifyingRankData(data.qualifyingGameScoreDan);
        season.IsSeasonReward = data.canReceiveSeasonReward == 1;
        season.WinKilledNumber = data.qualifyingKilledNum;
        season.OpenTime = NumberIn(data.qualifyingOpenTime);
    }

    private void TakeHolidayEvent(ChristmasSaleActive? holiday)
    {
        // Set before the return, so a sync without the event closes it, while the award tables and
        // times keep their last values. responseSyncUserData reads this flag to decide whether to
        // ask for the player's progress.
        mSaleActiveOpen = holiday?.saleActiveOpen == 1;
        if (holiday is not { saleActiveOpen: 1 })
            return;
        mEveryDayLoginAwardConfig = Json.Read<List<ChristmasDayAwardConfig>>(holiday.everyDayLoginAwardConfig);
        mTotalLoginAwardConfig = Json.Read<List<ChristmasTotleAwardConfig>>(holiday.totalLoginAwardConfig);
        mChristmasActivityStartTime = holiday.activeResourceStartTime;
        mChristmasActivityEndTime = holiday.activeResourceEndTime;
    }

    private void RecvChristmasActivityData(NetData reply)
    {
        // A transport failure leaves the earlier ChristmasRecvData untouched.
        if (!reply._isSuccess)
            return;
        // Stored before the code is looked at, so ChristmasRecvData also holds a reply that was
        // refused.
        var content = ChristmasRecvData = reply.Read<ChristmasRecvContent>();
        if (content.code == HolidayIsOver)
        {
            // Closes the event at once rather than at the next sync, which would otherwise be the
            // first to clear the flag.
            mSaleActiveOpen = false;
            TipsManager.Instance.showTipOnce(LanguageManager.Text("xmas_login_finish_tips"));
        }

        // For a request that nobody clicked for, CheckDataAndOpenUI decides about the panel; after
        // a click it opens directly.
        if (!content.IsAccepted)
            Log.Warning($"code : {content.code} message : {content.message}");
        else if (IsAutoOpen)
            ChristmasPanel.CheckDataAndOpenUI();
        else
            UIManager.CreateUI(UIType.UI_ChristmasPanel);
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventChristmasUpdate);
        IsAutoOpen = false;
    }
}
