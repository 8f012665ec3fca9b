namespace Velmoro.Client;

// Turning a finished match into coins.
public sealed partial class BattleManager
{
    public const string NoRewardSession = "0";

    private const int NotSyncedCode = 201, UnknownUserCode = 203;

    /// <summary>Whether there is a reward for the result panel to show.</summary>
    public bool m_bGetReward;
    public int m_nRewardCoin;

    /// <summary>
    /// The settlement had coins to pay that it could not credit, since the server was out of reach or refused, so that the
    /// result panel does not show them as won.
    /// </summary>
    public bool RewardUncredited { get; private set; }

    // The daily limit as the server last told it; the maximum is 0 until it has.
    public bool m_bOverLimit;
    public int m_nRewardMax, m_nTodayTotalReward;

    public int m_nRoomId;

    /// <summary>The local hero's entity id, kept after the match.</summary>
    public long entityIdRecord;

    /// <summary>The player has watched the chest's video, which multiplies the reward.</summary>
    public bool watchTheVideo;

    // What the server gave for a place in the battle royale
    public RewardType ServerRewardType = RewardType.Coin;
    public int ServerRewardNum;
    public string ServerRewardSession = NoRewardSession;

    private bool m_bUploadBattleResult;
    private bool _hasRoyaleEnded;
    private BattleResultCallback? m_callback, m_EDCRealEndCallback;

    public delegate void BattleResultCallback();

    /// <summary>
    /// The coins that can still be earned today, as far as the client knows. A maximum that the server has not told yet caps
    /// nothing, so that coins counted before it (a royale's gift) do not leave the match unpaid.
    /// </summary>
    public int RoomUnderDailyLimit =>
        m_nTodayTotalReward == 0 || m_nRewardMax == 0 ? int.MaxValue : m_nRewardMax - m_nTodayTotalReward;

    /// <summary>Settles the match, through the reward chest where there is one. The callback runs once, at the end.</summary>
    public void BattleEnd(BattleResultCallback callback)
    {
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.BATTLE_USE_HERO, $"{UserDataManager.Instance.SkinId}");
        m_callback = callback;
        TipsManager.Instance.ClearBattleTips();
        if (RoomUnderDailyLimit <= 0)
            invokeCallback();
        else if (!DeviceHelper.isNetworkReady())
            EndUnrewarded();
        else if (GameLogic.Mode is EModeType.eBattleRoyale or EModeType.eQualifying)
            RealBattleEnd(GetAnyTypeCoinReward(), null);
        else
            UIManager.CreateUI(UIType.UI_GIFT_BOX);
    }

    /// <summary>Uploads the result. This callback runs before that of <see cref="BattleEnd"/>.</summary>
    public void RealBattleEnd(int finalReward, BattleResultCallback? callback)
    {
        m_EDCRealEndCallback = callback;
        var account = UserDataManager.Instance;
        if (!DeviceHelper.isNetworkReady())
        {
            RewardUncredited = finalReward > 0;
            EndUnrewarded();
        }
        else if (account.UserSynchroizedType != UserSynchroizedType.NoSynchronized)
        {
            uploadBattleResult(finalReward);
        }
        else
        {
            TempNetData.Instance.loginLogStr += "0btend";
            account.checkAccountSync(_ => uploadBattleResult(finalReward));
        }
    }

    public void SetServerReward(RewardType type, int num) => (ServerRewardType, ServerRewardNum) = (type, num);

    /// <summary>Forgets the reward of the last match. The daily limit stays.</summary>
    public void resetReward()
    {
        (m_bGetReward, m_nRewardCoin, m_nRoomId) = (false, 0, -1);
        m_callback = m_EDCRealEndCallback = null;
        BeginSettlementRecord();
    }

    /// <summary>A match is settled once; this lets a new one be.</summary>
    public void BeginSettlementRecord() => m_bUploadBattleResult = _hasRoyaleEnded = RewardUncredited = false;

    /// <summary>True for the first caller in each match.</summary>
    public bool ClaimRoyaleEnding() => !Interlocked.Exchange(ref _hasRoyaleEnded, true);

    private void uploadBattleResult(int finalCoinReward)
    {
        if (m_bUploadBattleResult)
            return;
        m_bUploadBattleResult = true;

        var request = new BattleResultUploadData
        {
            userId = UserDataManager.Instance.UserId,
            roomId = m_nRoomId,
            coinNum = GameValues.Instance.OnNet ? finalCoinReward : OfflineClaim(),
            log = TempNetData.Instance.loginLogStr,
        };
        TempNetData.Instance.loginLogStr = "";
        UIManager.showLoading(true);
        NetManager.Instance.call(
            HttpTaskType.HttpTaskType_BattleResult, request, reply => responseBattleResult(reply, request.coinNum));
    }

    private void responseBattleResult(NetData reply, int claimed)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_BattleResult);
        UIManager.showLoading(false);
        var result = reply.Read<BattleResultContent>();
        RewardUncredited = !result.IsAccepted && claimed > 0;
        if (!reply._isSuccess)
        {
            EndUnrewarded();
            return;
        }

        m_bGetReward = result.IsAccepted;
        string details = result.IsAccepted ? TakeCoins(result.data)
            : result.code is NotSyncedCode or UnknownUserCode ? SyncAgain(asNewUser: result.code == UnknownUserCode)
            : "";
        Utils.saveLog($"battle_log{GameLogic.Mode} code is {result.code}{details}");
        invokeCallback();
    }

    /// <returns>What the log is to say about it.</returns>
    private string TakeCoins(BattleResultData result)
    {
        var account = UserDataManager.Instance;
        int before = account.CoinNum, reward = result.coin - before;
        account.CoinNum = result.coin;
        m_nRewardCoin = Math.Max(reward, 0);
        uploadToAnalytics(m_nRewardCoin);
        (m_nRewardMax, m_nTodayTotalReward) = (result.dayLimit, result.dayNum);
        m_bOverLimit |= result.dayNum >= result.dayLimit;
        return $", user coin is {before}, reward coin is {reward}, new user coin is {result.coin}"
            + $", today total reward is {result.dayNum}, daylimit is {result.dayLimit}";
    }

    /// <returns>What the log is to say about it.</returns>
    private static string SyncAgain(bool asNewUser)
    {
        if (!DeviceHelper.isNetworkReady())
            return ", net ready is False";

        var account = UserDataManager.Instance;
        var state = account.UserSynchroizedType;
        if (state == UserSynchroizedType.NoSynchronized)
        {
            if (asNewUser)
                account.UserId = -1;
            UIManager.showLoading(true);
            account.checkAccountSync(_ => UIManager.showLoading(false));
        }
        return $", net ready is True, userSyncType is {state}";
    }

    private static void uploadToAnalytics(int reward)
    {
        string? id = !GameValues.Instance.OnNet ? GAEventType.BATTLE_OFF_LINE_REWARD : GameLogic.Mode switch
        {
            EModeType.eOneUnlimited => GAEventType.BATTLE_ONE_UNLIMIT_ONNET_REWARD,
            EModeType.eOneLimited => GAEventType.BATTLE_LIMIT_REWARD,
            EModeType.eTeamLimited => GAEventType.BATTLE_TEAM_REWARD,
            EModeType.e5V5Limited => GAEventType.BATTLE_5V5_REWARD,
            _ => null,
        };
        if (id is not null)
            AnalyticsUtils.m_builder.SendMessageByID(id, $"{reward}");
    }

    private void EndUnrewarded()
    {
        m_bGetReward = false;
        invokeCallback();
    }

    private void invokeCallback()
    {
        Interlocked.Exchange(ref m_EDCRealEndCallback, null)?.Invoke();
        Interlocked.Exchange(ref m_callback, null)?.Invoke();
    }
}
