using static Velmoro.Client.ChristmasActivityData;
using static Velmoro.Client.RewardGetTypeEnum;
using HolidayReward = Velmoro.Client.GetChristmasRewardReturnData.GetRewardReturnDataClass;

namespace Velmoro.Client;

// The player's progress in the event and the claims, none of which needs an open panel.
public sealed partial class ChristmasPanel
{
    private const int DailyClaim = 0, TotalClaim = 1;
    private const int WonInEvent = 2;

    private static UserDataManager Account => UserDataManager.Instance;

    private static ChristmasActivityData? Progress => Account.ChristmasRecvData?.data;

    private static int Today => Progress?.saleActiveUser?.diffDays ?? 0;

    private static int Logins => Progress?.saleActiveUser?.loginCount ?? 0;

    // Only the day's first log counts, the one the panel claims: a second for the same day would light the dot for good.
    public static bool CheckIsHaveReward() =>
        StateOfDay(Today) == CanGet
        || (Progress is not null && (Account.mTotalLoginAwardConfig ?? []).Exists(card => StateOfTotal(card.total) == CanGet));

    /// <summary>Opens the panel in its turn, or afresh if it is open, when there is something to claim.</summary>
    public static void CheckDataAndOpenUI()
    {
        if (!CheckIsHaveReward() || !Account.WelcomesPopups)
            return;
        if (!UIManager.IsOpen(UIType.UI_ChristmasPanel))
        {
            PopupTurns.Open(UIType.UI_ChristmasPanel);
            return;
        }
        UIManager.RemoveUI(UIType.UI_ChristmasPanel);
        UIManager.CreateUI(UIType.UI_ChristmasPanel);
    }

    private static EveryDayLoginLog? GetEveryDayLog(int day) => Progress?.everyDayLoginLog.Find(log => log.diffDays == day);

    private static TotalLoginLog? GetTotalLoginLog(int day) => Progress?.totalLoginLog.Find(log => log.totalDays == day);

    /// <summary>A box can be claimed only on its own day.</summary>
    private static RewardGetTypeEnum StateOfDay(int day) => GetEveryDayLog(day) switch
    {
        { receive: 1 } => Geted,
        not null when day == Today => CanGet,
        _ => UnableGet,
    };

    private static RewardGetTypeEnum StateOfTotal(int total) => (GetTotalLoginLog(total)?.receive ?? 0) switch
    {
        1 => Geted,
        0 when Logins >= total => CanGet,
        _ => UnableGet,
    };

    /// <param name="opType">The event day of a box, or the login days of a card.</param>
    /// <param name="show">Is given the reward once that is credited, or null when it was refused.</param>
    private static void GetReward(int type, int opType, Action<HolidayReward?> show)
    {
        var request = new JsonObject();
        request.encode("userId", Account.m_nUserId);
        request.encode("opType", opType);
        request.encode("hardId", DeviceHelper.getDeviceId());
        request.encode("channelId", NetForNotice.GetChannel());
        request.encode("type", type);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_ChristmasActivityGetReward, request, "", reply =>
        {
            if (!reply._isSuccess)
                return;
            show(RecvData(reply.Read<GetChristmasRewardReturnData>(), type));
            EventDispatcher.instance.InvokeEvent(EventNameList.eEventChristmasUpdate);
        });
    }

    private static HolidayReward? RecvData(GetChristmasRewardReturnData content, int type)
    {
        if (!content.IsAccepted)
        {
            bool isOver = content.code == UserDataManager.HolidayIsOver;
            Account.mSaleActiveOpen &= !isOver;
            TipsManager.Instance.showTipOnce(LanguageManager.Text(isOver ? "xmas_login_finish_tips" : "get_reward_failed"));
            Log.Warning($"A holiday reward was refused: {content.message}");
            return null;
        }

        var reward = content.data;
        PulvexUtils.ReportCristmasDayReward(type == DailyClaim ? 0 : reward.optype, reward.type, reward.count);
        AddReward(reward);
        if (type == DailyClaim)
            Progress?.everyDayLoginLog = reward.everyDayLoginLog ?? [];
        else
            Progress?.totalLoginLog = reward.totalLoginLog ?? [];
        return reward;
    }

    private static void AddReward(HolidayReward reward)
    {
        switch ((RewardTypeEnum)reward.type)
        {
            case RewardTypeEnum.Coin:
                Account.addCoin(reward.count);
                break;
            case RewardTypeEnum.Diamond:
                Account.DiamondNum += Math.Max(reward.count, 0);
                PulvexUtils.ReportDiamondGet(
                    PulvexUtils.DIAMOND_GET_TYPE.DIAMOND_GET_TYPE_CHRISTMAS_REWARD_TOTAL_REWARD, reward.count);
                break;
            case RewardTypeEnum.Hero:
                // Saved even when the panel has closed meanwhile, or the claimed hero would stay locked until the next sync.
                Account.setUnlockSkinId(reward.heroId, true);
                PulvexUtils.ReportHaveHeroNew(reward.heroId, WonInEvent);
                break;
        }
    }
}
