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

    // Days 2 and 7 give heroes; once only those are left undrawn, the week counts as done.
    private const int FirstHeroDay = 1, LastHeroDay = 6;

    /// <summary>A gift of the week can still be drawn: the home panel's red dot.</summary>
    public bool CanAcceptGift()
    {
        var login = TempNetData.Instance;
        int drawn = login.userSevenDrawLoginCount;
        if (drawn > GiftDays - 1 || drawn >= login.userSevenLoginCount)
            return false;
        return drawn switch
        {
            5 => !Undrawn(FirstHeroDay) || !Undrawn(LastHeroDay),
            6 => !Undrawn(FirstHeroDay) && !Undrawn(LastHeroDay),
            _ => true,
        };
    }

    /// <summary>The week's gifts are over: the home panel hides its seven-day button.</summary>
    public bool SevenDaysOver() => TempNetData.Instance.userSevenDrawLoginCount switch
    {
        > GiftDays - 1 => true,
        5 => Undrawn(FirstHeroDay) && Undrawn(LastHeroDay),
        6 => Undrawn(FirstHeroDay) || Undrawn(LastHeroDay),
        _ => false,
    };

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

    // A record shorter than the week counts its missing days as not drawn.
    private static bool Undrawn(int dayIndex) => TempNetData.Instance.userSevenDrawRecord.ElementAtOrDefault(dayIndex) is '0' or default(char);
}
