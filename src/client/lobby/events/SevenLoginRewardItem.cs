/*
 * Carries one gift of the seven-day login from its setting to its claim. SetRewardData has to come
 * first, as the click, the reply and the state all work from the mData and dayIndex it stores. A
 * click sends the day to the server, and RecvSevenData books an accepted gift into the account and
 * the login record before it refreshes the counters and lets the panel celebrate.
 */
namespace Velmoro.Client;

/// <summary>The reply to the claim of a seven-day gift.</summary>
public sealed class ScenveDayAwardConfig : ServerDataBaseContent<ScenveDayAwardConfig.GetReward>
{
    /// <summary>The balances after the gift, and the skins to unlock, separated by commas.</summary>
    public sealed class GetReward
    {
        public int coin;
        public int diamond;
        public string? skin;

        /// <summary>A <see cref="RewardTypeEnum"/>.</summary>
        public int type;
    }
}

/// <summary>One of the seven days: shows its gift on a <see cref="GiftCard"/>, and claims it.</summary>
public sealed class SevenLoginRewardItem : Component
{
    private GetSevenActivityRewardReturn mData = new();
    private int dayIndex;

    private static UserDataManager Account => UserDataManager.Instance;

    private static TempNetData Login => TempNetData.Instance;

    private GiftCard Card => Require<GiftCard>();

    private RewardTypeEnum Type => (RewardTypeEnum)ChangeStringToInt(mData.type);

    /// <summary>
    /// A hero counts as one piece. A type that is neither hero nor coin, even an unreadable one,
    /// takes the diamond number.
    /// </summary>
    private int Amount => Type switch
    {
        RewardTypeEnum.Hero => 1,
        RewardTypeEnum.Coin => ChangeStringToInt(mData.coinNum),
        _ => ChangeStringToInt(mData.diamondNum),
    };

    public void SetRewardData(GetSevenActivityRewardReturn gift, int index)
    {
        (mData, dayIndex) = (gift, index);
        Card.m_DayLbl.Text = LanguageManager.Format("seven_login_day", index + 1);
        Card.m_ButtonOk.OnClick = OnGetRewardClick;
        Card.SetRewardData(Type, Amount, ChangeStringToInt(gift.skinId));
        SetReceiveSate();
    }

    /// <summary>
    /// The settings arrive as text; null or anything that is no whole number counts as 0.
    /// </summary>
    private static int ChangeStringToInt(string? text) => int.TryParse(text, out int number) ? number : 0;

    /// <summary>
    /// The settled test comes first, because a claimed day also lies below the login count.
    /// dayIndex starts at 0: after 3 logins, the items 0 to 2 can be claimed.
    /// </summary>
    private void SetReceiveSate() => Card.SetState(
        Account.IsSettled(dayIndex) ? RewardGetTypeEnum.Geted
        : dayIndex < Login.userSevenLoginCount ? RewardGetTypeEnum.CanGet
        : RewardGetTypeEnum.UnableGet);

    private void OnGetRewardClick()
    {
        UIManager.showLoading(true);
        var request = new JsonObject();
        request.encode("userId", Account.m_nUserId);
        request.encode("day", mData.day);
        NetManager.Instance.call(HttpTaskType.HttpTaskType_SevenLoginActivity, request, "", RecvSevenData);
    }

    private void RecvSevenData(NetData reply)
    {
        // Done before any way out, or the loading screen would stay after a failed or refused
        // claim.
        UIManager.showLoading(false);
        if (!reply._isSuccess)
            return;
        var content = reply.Read<ScenveDayAwardConfig>();
        if (!content.IsAccepted)
        {
            TipsManager.Instance.showTipOnce($"{LanguageManager.Text("get_reward_failed")} code:{content.code}");
            Log.Warning($"The gift of day {mData.day} was refused: {content.message}");
            return;
        }

        // Booked before the panel is looked at, so that the gift counts even if the player has
        // closed it meanwhile. The event after it makes the counters read the new balances.
        Book(content.data);
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshHomeGlodAndDiamond);
        if (this != null)
        {
            SetReceiveSate();
            Owner.GetInParents<UISevenLoginPanel>()!.Celebrate(Card, (RewardTypeEnum)content.data.type, Amount);
        }
        if (Type == RewardTypeEnum.Diamond)
            PulvexUtils.ReportDiamondGet(PulvexUtils.DIAMOND_GET_TYPE.DIAMOND_GET_TYPE_SEVEN_DAY, Amount);
        PulvexUtils.ReportGetSevenDayReward(ChangeStringToInt(mData.day), (int)Type, Amount);
    }

    private void Book(ScenveDayAwardConfig.GetReward reward)
    {
        Account.UnlockSkins(reward.skin);
        // These are new totals, not additions, and a 0 leaves the old balance standing.
        if (reward.coin > 0)
            Account.CoinNum = reward.coin;
        if (reward.diamond > 0)
            Account.DiamondNum = reward.diamond;
        // Sets this day's mark and keeps the others: for dayIndex 2, the record "1" is padded to
        // "100", cut to "10" and becomes "101".
        Login.userSevenDrawRecord =
            Login.userSevenDrawRecord.PadRight(dayIndex + 1, '0').Remove(dayIndex, 1).Insert(dayIndex, "1");
        Login.userSevenDrawLoginCount++;
    }
}
