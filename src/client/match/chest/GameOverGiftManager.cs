namespace Velmoro.Client;

/// <summary>The reply about the daily coin limit.</summary>
public sealed class GameOverLimitData : ServerDataBaseContent<GameLimitData>;

/// <summary>The reply to opening a chest on the server.</summary>
public sealed class GameOverGiftBoxData : ServerDataBaseContent<GiftBoxData>;

/// <summary>Decides whether a match has earned a chest, and asks the server about chests and the daily coin limit.</summary>
public sealed class GameOverGiftManager : Singleton<GameOverGiftManager>
{
    private const int LuckyInHundred = 21;
    private const int FreeForAllPairType = 1, FivesPairType = 5, OfflinePairType = 6, RoyalePairType = 7;

    /// <summary>The last chest that the server granted, until a result panel has shown it.</summary>
    public GiftBoxData? mGiftBoxData;

    /// <summary>The last chest came by luck. The chest panel clears this.</summary>
    public bool isRandomProbability;

    private EventHandler? mHandler;
    private OverLimitCallBack? mCallBack;

    public delegate void OverLimitCallBack(bool isOverLimit);

    public delegate void EventHandler(bool isSuccess, GameOverGiftBoxData? giftBoxData);

    private static NativeDataManager Saved => NativeDataManager.Instance;

    private static TempNetData Play => TempNetData.Instance;

    /// <summary>Whether a chest is due: for the day's first match, its best score (which it keeps), or by luck.</summary>
    public bool ifShowGiftBox()
    {
        if (Saved.GetGiftBoxCountsDay() <= 0 || !DeviceHelper.isNetworkReady())
            return false;
        if (GameValues.Instance.OnNet && !GameLogic.Mode.IsFreeForAll() && GameLogic.Mode != EModeType.eBattleRoyale)
            return true;
        if (MatchScore.Level <= Saved.GetGiftBoxLevel())
            return false;

        if (TimeHelper.Today > Saved.gettMaxScoreDate())
        {
            MatchScore.DayBest = MatchScore.Multiplied;
            Saved.setMaxScoreDate(TimeHelper.Today);
            return true;
        }

        bool lucky = Rng.Range(0, 100) < LuckyInHundred;
        if (MatchScore.Multiplied > MatchScore.DayBest)
        {
            MatchScore.DayBest = MatchScore.Multiplied;
            return true;
        }
        isRandomProbability |= lucky;
        return lucky;
    }

    public void showGiftBox() => UIManager.CreateUI(UIType.UI_GIFT_BOX);

    /// <summary>Refreshes the daily limit in <see cref="BattleManager"/>. A failure counts as below the limit.</summary>
    public void requestIfOverLimit(OverLimitCallBack callback)
    {
        UIManager.showLoading(true);
        mCallBack = callback;
        NetManager.Instance.call(HttpTaskType.HttpTaskType_Limit_OVER, NewRequest(), "", responseOverLimit);
    }

    /// <summary>Has the server open a chest for the finished match.</summary>
    public void loadGiftBox(bool isVideo, EventHandler handler)
    {
        mHandler = handler;
        var request = NewRequest();
        request.encode("video", YesOrNo(isVideo));
        request.encode("level", MatchScore.Level);
        DescribeMatch(request);
        bool royale = GameLogic.Mode == EModeType.eBattleRoyale;
        request.encode("session", royale ? BattleManager.Instance.ServerRewardSession : BattleManager.NoRewardSession);
        request.encode("deviceId", DeviceHelper.getDeviceId());
        if (Saved.GetPurchaseNotEnough())
            request.encode("enough", "2");
        NetManager.Instance.call(HttpTaskType.HttpTaskType_OpenGiftBox, request, "", responseGiftBox);
    }

    /// <summary>Whether the player is the first of its five to have the most kills, and has any.</summary>
    public bool is5V5Mvp() =>
        GameLogic.Mode == EModeType.e5V5Limited && OwnTeamByKills() is [{ killed: > 0 } best, ..] && best.eid == Play.entityId;

    /// <summary>A tie is a win for both sides. The player's own side is always the blue one.</summary>
    public bool isMyTeamWin() => Play.blueAllKills >= Play.redAllKills;

    /// <summary>The player's place in its team by kills, from 1; 0 when it is not listed.</summary>
    public int get5V5KilledRank() => OwnTeamByKills().FindLastIndex(row => row.eid == Play.entityId) + 1;

    private static List<ScoreData> OwnTeamByKills() =>
        [.. NetDataCache.getRank5V5BlueList().OrderByDescending(row => row.killed)];

    private static int YesOrNo(bool answer) => answer ? 1 : 2;

    private static JsonObject NewRequest()
    {
        var request = new JsonObject();
        request.encode("userId", UserDataManager.Instance.UserId);
        return request;
    }

    private void DescribeMatch(JsonObject request)
    {
        int? pairType = GameLogic.Mode switch
        {
            _ when !GameValues.Instance.OnNet => OfflinePairType,
            EModeType.e5V5Limited => FivesPairType,
            EModeType.eBattleRoyale => RoyalePairType,
            var mode => mode.IsFreeForAll() ? FreeForAllPairType : null,
        };
        if (pairType is { } known)
            request.encode("pairType", known);
        if (pairType != FivesPairType)
            return;
        request.encode("mvp", YesOrNo(is5V5Mvp()));
        request.encode("win", YesOrNo(isMyTeamWin()));
        request.encode("kills", get5V5KilledRank());
    }

    private void responseOverLimit(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_Limit_OVER);
        UIManager.showLoading(false);
        if (Interlocked.Exchange(ref mCallBack, null) is not { } callback)
            return;

        var limit = reply.Read<GameOverLimitData>();
        if (limit.IsAccepted)
        {
            var battle = BattleManager.Instance;
            battle.m_nRewardMax = limit.data.coinLimit;
            battle.m_nTodayTotalReward = limit.data.coinDayNum;
            battle.m_bOverLimit = limit.data.upperLimit;
        }
        callback(limit.IsAccepted && limit.data.upperLimit);
    }

    private void responseGiftBox(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_OpenGiftBox);
        if (Interlocked.Exchange(ref mHandler, null) is not { } handler)
            return;

        var chest = reply.Read<GameOverGiftBoxData>();
        if (chest.IsAccepted)
            mGiftBoxData = chest.data;
        handler(chest.IsAccepted, chest.IsAccepted ? chest : null);
    }
}
