namespace Velmoro.Client;

public sealed partial class TempNetData
{
    /// <summary>The trace of the account's steps, which the next battle result carries to the server.</summary>
    public string loginLogStr = "";

    public int m_nFirstChargeRewardSkinId = 137;
    public int m_nFirstChargeRewardDiamond = 120;
    public int m_nOneUnlimitedMode = 2;

    // The seven-day login. The record has a '1' for each day that is drawn, day 1 first.
    public int userSevenLoginCount, userSevenDrawLoginCount;
    public string userSevenDrawRecord = "";
    public List<GetSevenActivityRewardReturn>? sevenloginAwardConfig;

    public int summerOpen;
    public SummerActivityContent? summerActivity;

    /// <summary>Which free-for-all the home panel starts: 1 is mode 7; 2 and 3 are mode 8.</summary>
    public int OneUnlimitedMode
    {
        get => m_nOneUnlimitedMode;
        set
        {
            m_nOneUnlimitedMode = value is >= 1 and <= 3 ? value : 1;
            EventDispatcher.instance.InvokeEvent(EventNameList.eEventUpdateOneUnlimitedMode);
        }
    }
}
