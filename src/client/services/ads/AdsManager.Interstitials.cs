namespace Velmoro.Client;

// The interstitial after a match.
public sealed partial class AdsManager
{
    private const ADChannel curInsertChannel = ADChannel.ID_InsertScreen;

    private static readonly string[] ChineseStoresWithInterstitials =
        ["oppo", "xiaomi", "yingyongbao", "qqbrowser", "txphone", "jiuyou", "wdj", "vivo", "youku", "sisanjj"];

    /// <summary>A match counts when it lasts longer than this many seconds.</summary>
    public int insertScreenValidTime = 30;

    /// <summary>How many matches that count lead to one interstitial.</summary>
    public int insertScreenInterval = 2;

    /// <summary>A match of this many seconds is followed by one whatever the count.</summary>
    public int insertScreenAdOverTime = 180;

    /// <summary>When the match began, in steady seconds; null when none is stamped.</summary>
    private long? startGameTime;

    /// <summary>The interstitials left today.</summary>
    public int curInsertNum
    {
        get;
        set => NativeDataManager.Instance.SetInsertScreenCount(field = value);
    }

    /// <summary>The matches that have counted since the last interstitial.</summary>
    public int curInsertValidNum
    {
        get;
        set => NativeDataManager.Instance.SetInsertScreenValidNum(field = value);
    }

    // A match's length is a duration: local time would add or take an hour when summer time begins or ends during it.
    private static long NowInSeconds => Clock.RealMilliseconds / TimeSpan.MillisecondsPerSecond;

    public void gameStart() => startGameTime = NowInSeconds;

    /// <summary>Called once for each match, as its result opens.</summary>
    public void endGameAndCheckInsert()
    {
        if (UserDataManager.Instance.m_bIsNewUser || GuideManager.Instance.guideStep != eGuideStep.None)
            return;
        ClassEDC.AddLog("EndGameAndCheckInsert");

        // A result reached with no start noted has no length to report or to judge an interstitial by.
        if (startGameTime is not { } start)
            return;
        long duration = NowInSeconds - start;
        startGameTime = null;
        PulvexUtils.reportBattleInfo((int)Math.Min(duration, int.MaxValue));

        if (duration <= insertScreenValidTime)
        {
            ClassEDC.AddLog($"无效局：{insertScreenInterval}-{insertScreenAdOverTime}");
        }
        else if (duration >= insertScreenAdOverTime)
        {
            ClassEDC.AddLog($"进入方式2，间隔:{insertScreenAdOverTime}");
            showInsertScreen();
        }
        else if (++curInsertValidNum >= insertScreenInterval)
        {
            ClassEDC.AddLog($"进入方式1，间隔:{insertScreenInterval}");
            if (showInsertScreen())
                curInsertValidNum = 0;
        }
    }

    /// <summary>Shows an interstitial if one is loaded, and loads the next.</summary>
    public bool showInsertScreen()
    {
        ClassEDC.AddLog("进入了显示插屏的函数内");
        if (IsChineseChannel && !ChineseStoresWithInterstitials.Contains(AndroidNativeUtils.Instance.getChanel()))
        {
            Debugger.Log("AdsManager showInsertScreen  not");
            return false;
        }
        if (curInsertNum <= 0)
            return false;

        ClassEDC.AddLog("检测是否能进入插屏");
        bool isLoaded = AdsUtils.adCanShow(AD_SENCE.SENCE_IMAGE, curInsertChannel);
        if (isLoaded)
        {
            curInsertNum--;
            ClassEDC.AddLog("显示插屏");
            AdsUtils.showAd(AD_SENCE.SENCE_IMAGE, curInsertChannel);
            ClassEDC.AddLog("准备下一次插屏");
        }
        DeviceHelper.insertScreenAdPrepare(AdsUtils.Interstitial);
        return isLoaded;
    }
}
