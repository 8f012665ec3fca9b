namespace Velmoro.Client;

/// <summary>The row of a result panel that shows the reward, and how near the day's coins are to their limit.</summary>
public sealed class RewardRow : Component
{
    /// <summary>Holds everything but the notice that there is no reward.</summary>
    public SceneObject granted = null!;
    public SceneObject m_labelRewardTips = null!;
    public Label rewardLabel = null!, reward = null!;
    public SceneObject m_sprGoldIcon = null!, m_sprGoldUpIcon = null!, m_sprDiamondIcon = null!;

    /// <summary>Holds all that is about the daily limit.</summary>
    public SceneObject limit = null!;
    public ProgressBar limitBar = null!;
    public Label limitText = null!;
    public SceneObject m_btnInfo = null!, m_btnMaxInfo = null!, m_labelMax = null!, m_labelOverLimit = null!;

    /// <summary>Today's coins, in the bubble that the two info buttons open and close.</summary>
    public Label m_labelInfoGather = null!;
    public Label m_labelMaxNum = null!;

    private bool _isDiamonds;

    /// <summary>The frame in which a touch closed the bubble, so that the info button's own click does not reopen it.</summary>
    private int _closedByTouchAt = -1;

    private SceneObject Bubble => m_labelInfoGather.Owner;

    private static BattleManager Battle => BattleManager.Instance;

    private static UserDataManager Account => UserDataManager.Instance;

    /// <summary>Shows what the settlement paid, or takes in and shows the chest that the server granted.</summary>
    public void ShowMatchReward()
    {
        var gifts = GameOverGiftManager.Instance;
        if (ShowsUncredited())
            return;
        if (!Battle.m_bGetReward)
            ShowNoReward();
        else if (Interlocked.Exchange(ref gifts.mGiftBoxData, null) is { } chest)
            TakeChest(chest);
        else
            Show(RewardType.Coin, Battle.m_nRewardCoin);
    }

    public void Show(RewardType type, int? amount)
    {
        _isDiamonds = type == RewardType.Diamond;
        bool boosted = Account.haveIncreaseGoldencoinsCard();
        m_sprDiamondIcon.SetActive(_isDiamonds);
        m_sprGoldIcon.SetActive(!_isDiamonds && !boosted);
        m_sprGoldUpIcon.SetActive(!_isDiamonds && boosted);
        rewardLabel.TextId = _isDiamonds ? "result_reward_diamond" : "Golden";
        reward.Text = $"+{amount}";
        ShowDailyLimit();
    }

    public void ShowNoReward()
    {
        granted.SetActive(false);
        m_labelRewardTips.SetActive(true);
    }

    /// <summary>Says that the coins that the match won could not be collected, when so; answers whether it did.</summary>
    public bool ShowsUncredited()
    {
        if (!Battle.RewardUncredited)
            return false;
        m_labelRewardTips.Require<Label>().TextId = "reward_not_credited";
        ShowNoReward();
        return true;
    }

    /// <summary>Shows the limit as <see cref="BattleManager"/> has it, and nothing before the server has told it.</summary>
    public void ShowDailyLimit()
    {
        var (earned, most, reached) = (Battle.m_nTodayTotalReward, Battle.m_nRewardMax, Battle.m_bOverLimit);
        limit.SetActive(most > 0);
        limitBar.Value = (float)earned / Math.Max(most, 1);
        m_labelInfoGather.Text = $"{earned}";
        m_labelMaxNum.Text = Account.haveBreakThroughCard() ? $"/ [6FD240]{most}[-]" : $"/ {most}";
        limitText.Text = $"{earned} {m_labelMaxNum.Text}";
        m_btnInfo.SetActive(!reached && !_isDiamonds);
        m_btnMaxInfo.SetActive(reached);
        m_labelOverLimit.SetActive(reached);
    }

    public void onClickLimitInfoBtn()
    {
        if (_closedByTouchAt != Clock.Frame)
            Bubble.SetActive(!Bubble.IsActiveSelf);
    }

    // A tip closes at a touch anywhere, so that it never stays over whatever that opens.
    protected override void WhenStarted() => EventDispatcher.instance.AddEventListener(EventNameList.eEventOnTouch, OnTouch);

    protected override void WhenDestroyed() => EventDispatcher.instance.RemoveEventListener(EventNameList.eEventOnTouch, OnTouch);

    private void OnTouch(object? param)
    {
        if (!Bubble.IsActiveSelf)
            return;
        Bubble.SetActive(false);
        _closedByTouchAt = Clock.Frame;
    }

    private void TakeChest(GiftBoxData chest)
    {
        switch ((RewardType)chest.reward)
        {
            case RewardType.Coin:
                Account.CoinNum = chest.coinTotal;
                Show(RewardType.Coin, chest.coinRewardNum);
                break;
            case RewardType.Diamond:
                Account.DiamondNum = chest.diamondTotal;
                NativeDataManager.Instance.SetPurchaseNotEnough(false);
                Show(RewardType.Diamond, chest.diamondRewardNum);
                break;
            default:
                Show(RewardType.Coin, amount: null);
                break;
        }
    }
}
