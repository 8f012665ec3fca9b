/*
 * Sends the account's balances, arena statistics and skins to the server and takes over its reply.
 * syncUserData posts what createUserData builds, and responseSyncUserData passes a usable reply to
 * AcceptSync or ends the check as unsynchronised. AcceptSync merges the holdings first, then
 * answers the waiting handler, then hands the rest of the reply to the Take methods, whose order
 * matters because some read what earlier ones stored. After either outcome a pending team
 * invitation is joined, and the holiday event is asked about if it is open.
 */
namespace Velmoro.Client;

// The last step of the account check: the device's progress goes up, and the server's comes back.
public sealed partial class UserDataManager
{
    private const int SyncFailureLabel = 126;
    private const int UnknownUserCode = 203;

    /// <summary>Added to the hours from UTC, so that no time zone is negative on the wire.</summary>
    private const int TimeZoneBias = 12;

    /// <summary>
    /// Null when UIManager has no such panel, so callers have to allow for that.
    /// </summary>
    private static LoginPanelManager? HomePanel => UIManager.GetUI<LoginPanelManager>(UIType.UI_Start);

    public void syncUserData()
    {
        Utils.saveLog($"syncDataBefore:   gold: {CoinNum} diamond: {DiamondNum}");
        Trace("5syncUserData,");
        NetManager.Instance.call(HttpTaskType.HttpTaskType_SyncData, createUserData(), responseSyncUserData);
    }

    /// <summary>
    /// isNewUser is 0 for a new player, the same sense in which TakeTutorialState reads the reply.
    /// With the bias of 12, UTC-5 goes out as 7 and UTC+8 as 20. Take holds the arenas to 5,
    /// because Parse also accepts a longer saved list.
    /// </summary>
    public SendUserDataContent createUserData() => new()
    {
        userId = m_nUserId,
        idType = int.Parse(NetConfig.platform),
        deviceId = DeviceHelper.getDeviceId(),
        isDomestic = GameConfigLoader.IsDomestic,
        channelId = NetForNotice.GetChannel(),
        currentSkinId = SkinId,
        currentResSkinId = ResSkinId,

        // The server refuses a negative balance, and only its reply could put one right.
        coin = Math.Max(CoinNum, 0),
        diamond = Math.Max(DiamondNum, 0),
        isNewUser = m_bIsNewUser ? 0 : 1,
        finalScore = FinalScore,
        timeZone = (int)TimeHelper.getUtcHour() + TimeZoneBias,
        arenaData = new ServerUserArenaData
        {
            highFirstUnlock = m_arenaData.heighFirstUnlock,
            list = [.. m_arenaData.arenaList.Take(ConstData.MAXARENANUMBER).Select(ToWire)],
        },
        skinData = [.. LoadSkill.getSkinConfigList().Select(skin => SkinToWire(skin.id))],
    };

    /// <summary>
    /// Arenas are counted from 1 on the wire, so index 0 goes out as arenaId 1.
    /// </summary>
    private static ServerUserArenaItemData ToWire(UserArenaOne arena, int index) => new()
    {
        arenaId = index + 1,
        unlock = arena.unlock ? 1 : 0,
        maxonlineScore = arena.maxonlineScore,
        maxofflineScore = arena.maxofflineScore,
        killonline = arena.killonline,
        killoffline = arena.killoffline,
        killonlineover = arena.killonlineover,
        killofflineover = arena.killofflineover,
        maxHPonline = arena.maxHPonline,
        maxHPoffline = arena.maxHPoffline,
        gameNumber = arena.gameNumber,
    };

    /// <summary>The server knows best what happened online; of the offline statistics the larger value stays.</summary>
    private static UserArenaOne createArenaData(UserArenaOne local, ServerUserArenaItemData server) => new()
    {
        unlock = server.unlock != 0,
        maxonlineScore = server.maxonlineScore,
        killonline = server.killonline,
        killonlineover = server.killonlineover,
        maxHPonline = server.maxHPonline,
        maxofflineScore = Math.Max(local.maxofflineScore, server.maxofflineScore),
        killoffline = Math.Max(local.killoffline, server.killoffline),
        killofflineover = Math.Max(local.killofflineover, server.killofflineover),
        maxHPoffline = Math.Max(local.maxHPoffline, server.maxHPoffline),
        gameNumber = Math.Max(local.gameNumber, server.gameNumber),
    };

    /// <summary>
    /// The default skin is reported as unlocked whatever its stored state.
    /// </summary>
    private SkinData SkinToWire(int id) => new() { id = id, unlock = id == DefaultSkinId || getIsUnlockSkinId(id) ? 1 : 0 };

    private void responseSyncUserData(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_SyncData);
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ChHECKPROCESS, "同步数据回调");
        var content = reply.Read<SyncUserDataContent>();
        string outcome;
        // An accepted reply without gamedata goes to the failure branch too, since AcceptSync
        // cannot work without the holdings.
        if (content is { IsAccepted: true, data.gamedata: { } holdings })
        {
            outcome = "  serverResponseOK ";
            AcceptSync(content.data, holdings);
        }
        else
        {
            outcome = reply._isSuccess ? $" errorCode {content.code}" : "net fail";
            reply.ReportFailure(SyncFailureLabel);
            Trace(reply._isSuccess ? $"8syncUserDatadataerror,{content.code}" : "6syncUserDatafail,");

            // Or every later check of this run would skip the registration and be refused again.
            if (content.code == UnknownUserCode)
                UserId = -1;
            // _isSuccess tells only whether the transport worked: a reply that came but cannot be
            // used ends as -1, and none at all as -2.
            EndCheckUnsynchronized(reply._isSuccess ? Refused : Unreachable);
        }

        Utils.saveLog("syncData:   serverResponse " + outcome);
        // Cleared after success and failure alike, or the home panel would go on waiting.
        localSyncDataIng = false;
        JoinPendingInvitation();
        // After a failed sync this flag still holds what an earlier one said, so the request can
        // go out then as well.
        if (mSaleActiveOpen)
            GetChristmasActivityData(isAuto: true);
    }

    private void AcceptSync(RecvUserDataContent data, RecvGameDataContent holdings)
    {
        // Comes before the answer, so that the handler finds the server's balances, arenas and
        // skins in place.
        syncDataToLoacl(data, holdings);
        // The handler runs while the state is still SynchronizedIng and before the Take methods,
        // so it cannot count on this reply's events or season.
        AnswerCaller(Synchronized);
        // Set through the property, which also raises the battle royale event; the failure path
        // writes the field alone.
        UserSynchroizedType = UserSynchroizedType.SynchronizedFinish;
        LocalData.saveSyncDataSucceed(1);
        Trace("7syncUserDataOK,");

        TakeChestsAndRevives(data);
        TakeLoginEvents(data);
        TakeWeekCards(data);
        TakeTutorialState(data);
        TakeRankedSeason(data);
        TakeHolidayEvent(data.saleActive);
        ResumeRankedSeason(QualifyingDataManager.Instance);
        BuyHeroActivitiesDataManager.Instance.AnalysisNetData(data);
    }

    /// <summary>
    /// The three kinds of holdings are treated differently: the server's balances replace the
    /// device's, arenas are merged statistic by statistic, and skins are only added, so a skin
    /// unlocked here stays so even if the server does not list it.
    /// </summary>
    private void syncDataToLoacl(RecvUserDataContent data, RecvGameDataContent holdings)
    {
        Utils.saveLog($"syncData:   server gold: {holdings.coin}server diamond: {holdings.diamond}"
            + $" heroSkin: {holdings.skinList} arenaList: {holdings.arenaList}");
        HasFirstCharge = data.firstCharge != 0;
        (CoinNum, DiamondNum) = (holdings.coin, holdings.diamond);
        (adDiamondNum, videoGetCoinMultiple) = (data.adDiamondNum, data.settlementCoinMultiple);
        Utils.saveLog($"syncDataAfter:    gold: {CoinNum} diamond: {DiamondNum}");

        // A reply without arena data becomes an empty array, which leaves the statistics as they
        // are.
        MergeArenas(data.arenaData ?? []);
        foreach (int skin in holdings.getUnlockSkinList())
            setUnlockSkinId(skin, true);

        if (HomePanel is { } home)
        {
            home.updateChangeAreanLeftRightButton();
            home.updateUILockState();
            home.Check5V5();
        }
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventUpdateIdUI);
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshSkinShopRedDot);
    }

    private void MergeArenas(ServerUserArenaItemData[] fromServer)
    {
        var arenas = m_arenaData.arenaList;
        // Pairs the arenas by position and not by arenaId, so the server's list has to be in the
        // device's order. With 5 arenas here, a sixth from the server is dropped, and if only 3
        // come, the last two stay unchanged.
        foreach (var (index, server) in fromServer.Take(arenas.Length).Index())
        {
            var merged = arenas[index] = createArenaData(arenas[index], server);
            // These setters take only a higher score, so the loop ends with the best over all
            // arenas: offline scores of 300, 900 and 500 leave 900, unless the best was already
            // higher.
            OfflineBestScore = merged.maxofflineScore;
            OnlineBestScore = merged.maxonlineScore;
            BestScore = Math.Max(merged.maxofflineScore, merged.maxonlineScore);
        }
        SaveArenaData();
    }

    private void JoinPendingInvitation()
    {
        if (!inviteFlag)
            return;
        // set5V5InviteFlagAndRquestPar fills both ids together with the flag, which the
        // null-forgiving operators rely on. All four fields are cleared afterwards, so that the
        // next sync does not join the same team again.
        Team5v5Manager.Instance.joinTeam(invite5V5strTeamId!, invite5V5StrInvitaterId!, invite5V5handler);
        (inviteFlag, invite5V5strTeamId, invite5V5StrInvitaterId, invite5V5handler) = (false, null, null, null);
    }
}
