namespace Velmoro.Client;

public sealed partial class UserDataManager
{
    private const int GiftDays = 7;

    // The holiday event, from the account sync
    public bool mSaleActiveOpen;
    public string? mChristmasActivityStartTime, mChristmasActivityEndTime;
    public List<ChristmasDayAwardConfig>? mEveryDayLoginAwardConfig;
    public List<ChristmasTotleAwardConfig>? mTotalLoginAwardConfig;
    public ChristmasRecvContent? ChristmasRecvData;

    /// <summary>The pending request for the holiday event was made without a click.</summary>
    public bool IsAutoOpen;

    /// <summary>An event may open its panel unasked: the tutorial is over, and no match is on.</summary>
    public bool WelcomesPopups =>
        !m_bIsNewUser && GuideManager.Instance.guideStep == eGuideStep.None && !TempNetData.Instance.isInGame;

    public static string ReverseStr(string text) => string.Concat(text.Reverse());

    public bool haveBreakThroughCard() => (LocalData.getWeekCardPerpetual() & 0b01) != 0;

    public bool haveIncreaseGoldencoinsCard() => (LocalData.getWeekCardPerpetual() & 0b10) != 0;

    public bool haveIncreaseLuckyboxCard() => LocalData.getWeekCardPerpetual() >= 0b100;

    // Each day's own gift is asked about, not the drawn count with the marks of the two hero days: counting an undrawn hero day
    // as done hid the seventh day's hero for good from a player who had drawn the other six and did not own it.
    /// <summary>One of the days on which the player has logged in still has its gift waiting.</summary>
    public bool CanAcceptGift() => !AreSettled(Math.Clamp(TempNetData.Instance.userSevenLoginCount, 0, GiftDays));

    public bool SevenDaysOver() => AreSettled(GiftDays);

    /// <summary>Opens the seven-day login panel, if the server has sent its gifts and can be reached for a claim.</summary>
    /// <param name="unasked">It waits for its turn among the panels that open by themselves.</param>
    public void GetSevenLoginActivityData(bool unasked = false)
    {
        if (!DeviceHelper.isNetworkReady() || TempNetData.Instance.sevenloginAwardConfig is null)
            TipsManager.Instance.ShowWeakSignal();
        else if (unasked)
            PopupTurns.Open(UIType.UI_SevenLoginActivity);
        else
            UIManager.CreateUI(UIType.UI_SevenLoginActivity);
    }

    /// <summary>A day's gift is settled once it is drawn, or when it is a skin that the player owns and so cannot draw.</summary>
    public bool IsSettled(int dayIndex)
    {
        var login = TempNetData.Instance;
        return login.userSevenDrawRecord.ElementAtOrDefault(dayIndex) == '1'
            || (login.sevenloginAwardConfig?.ElementAtOrDefault(dayIndex)?.GiftSkin is { } skin && getIsUnlockSkinId(skin));
    }

    private bool AreSettled(int days) => Enumerable.Range(0, days).All(IsSettled);
}
