/*
 * Stores counters, dates and flags for daily limits, rewards, offers and analytics. Nothing here
 * looks at the clock: a daily value stays as it was until a caller notices that the day has
 * changed and saves a new one. Apart from setFirstReliveByAd, which adds one itself, the number
 * setters store an absolute value, so a caller that counts must read, change and save. Fallbacks
 * differ from value to value and serve as the starting state of a new install.
 */
namespace Velmoro.Client;

// Start-up bookkeeping, daily limits, rewards and offers. Days are local dates written as the number yyyyMMdd.
public sealed partial class NativeDataManager
{
    /// <summary>
    /// The spelling "FistActivateDate" is part of the stored key. Correcting it would make the game
    /// look as if it had not been started before.
    /// </summary>
    private const string KEY_FIRST_ACTIVE_DATA = "FistActivateDate";
    private const string KEY_UPLOAD_FIRST_DAY_BEST_SCORE = "isUploadingFistDayBestScore";
    private const string KEY_TOTAL_STARTUP_GAME = "totalStartUpgame";
    private const string KEY_PLAYER_GOLD_UP_TIME = "Player_GoldUpTime";
    private const string KEY_ANALYTICS_TIME_BAR_TOUCH = "analytics_timebartouch";
    private const string KEY_ANALYTICS_TIMER_BAR = "analytics_timebar";
    private const string KEY_HOME_VIDEO_COUNT = "LoginVideoCount";
    /// <summary>
    /// Easy to mix up with the next key: this one holds the interstitials still allowed, although
    /// its string says ValidNum, while the one ending in _NUM holds the matches counted so far.
    /// </summary>
    private const string KEY_INSERTSCREEN_AD = "insertScreenValidNum_AD";
    private const string KEY_INSERTSCREEN_AD_NUM = "insertScreenValidNum_AD_NUM";
    private const string KEY_ONLINE_MAXSCORE_DAY = "KEY_ONLINE_MAXSCORE_DAY";
    private const string KEY_OFFLINE_MAXSCORE_DAY = "KEY_OFFLINE_MAXSCORE_DAY";
    private const string KEY_MAXSCORE_DATE = "KEY_MAXSCORE_DATE";
    private const string KEY_GET_GIFT_BOX_COUNTS_DAY = "key_get_gift_box_counts_day";
    private const string KEY_GET_GIFT_BOX_VIDEO_DAY = "key_get_gift_box_video_day";
    private const string KEY_GET_GIFT_BOX_LEVEL = "key_get_gift_box_level";
    private const string KEY_HAS_CLICK_GIFT_BOX = "key_has_click_gift_box";
    private const string KEY_PURCHASE_NOT_ENOUGH = "key_purchase_not_enough";
    private const string KEY_FIRST_AD_RELIVE = "KEY_FIRST_AD_RELIVE";
    private const string KEY_WEEK_CARD_PERPETUAL = "KEY_WEEK_CARD_PERPETUAL";
    private const string KEY_WEEK_CARD_COMMON = "KEY_WEEK_CARD_COMMON";
    private const string KEY_WEEK_CARD_COMMONREMAIN = "KEY_WEEK_CARD_COMMONREMAIN";
    private const string KEY_WEEK_CARD_ADVANCE = "KEY_WEEK_CARD_ADVANCE";
    private const string KEY_WEEK_CARD_ADVANCEREMAIN = "KEY_WEEK_CARD_ADVANCEREMAIN";
    private const string KEY_INNERPUSH_GAMEOVER_COUNT = "InnerPushGameOverCount";
    private const string KEY_INNERPUSH_RESULT_SHOW_COUNT = "InnerPushResultShowCount";

    /// <summary>The last day on which the game started; 0 before the first start.</summary>
    public int getFistActivateDate() => SavedSettings.GetInt(KEY_FIRST_ACTIVE_DATA, 0);
    /// <summary>
    /// Numbers of the form yyyyMMdd sort like the dates, so they can be compared with &lt; and
    /// &gt;. Their difference is a number of days only within one month: 20161201 - 20161130 gives
    /// 71, not 1.
    /// </summary>
    public void setFistActivateDate(int value) => save(KEY_FIRST_ACTIVE_DATA, value);

    /// <summary>
    /// Starts out true, unlike the other flags here, so a new install has it raised until a caller
    /// saves false.
    /// </summary>
    public bool getIsUploadingFistDayBestScore() => getBoolValue(KEY_UPLOAD_FIRST_DAY_BEST_SCORE, true);
    public void setIsUploadingFistDayBestScore(bool value) => save(KEY_UPLOAD_FIRST_DAY_BEST_SCORE, value);

    /// <summary>The number of days on which the game started.</summary>
    public int getTotalStartUpGame() => SavedSettings.GetInt(KEY_TOTAL_STARTUP_GAME, 1);
    /// <summary>
    /// The getter starts at 1, so the first day counts without a save. A caller that adds one on
    /// the second day reads 1 and saves 2.
    /// </summary>
    public void settotalStartUpGame(int value) => save(KEY_TOTAL_STARTUP_GAME, value);

    public int getAnalyticsPlayerGoldTime() => SavedSettings.GetInt(KEY_PLAYER_GOLD_UP_TIME, 0);
    public void setAnalyticsPlayerGoldTime(int value) => save(KEY_PLAYER_GOLD_UP_TIME, value);

    public bool getAnalyticsBarTouchUpload() => getBoolValue(KEY_ANALYTICS_TIME_BAR_TOUCH, false);
    /// <summary>
    /// Can only be raised, like the flag below it, so what it guards is marked as done for good and
    /// not for one day.
    /// </summary>
    public void setAnalyticsBarTouchUpload() => save(KEY_ANALYTICS_TIME_BAR_TOUCH, true);

    public bool getAnalyticsBarUpload() => getBoolValue(KEY_ANALYTICS_TIMER_BAR, false);
    public void setAnalyticsBarUpload() => save(KEY_ANALYTICS_TIMER_BAR, true);

    /// <summary>Rewarded videos still allowed today.</summary>
    public int GetLoginVideoCount() => SavedSettings.GetInt(KEY_HOME_VIDEO_COUNT, 5);
    /// <summary>
    /// Takes what is left, not what was used. With nothing stored the getter gives 5, so after one
    /// video the value to save is 4.
    /// </summary>
    public void SetLoginVideoCount(int value) => save(KEY_HOME_VIDEO_COUNT, value);

    /// <summary>Interstitials still allowed today.</summary>
    public int GetInsertScreenCount() => SavedSettings.GetInt(KEY_INSERTSCREEN_AD, 99999);
    /// <summary>
    /// Also counts down, but from 99999, which amounts to no limit until a caller saves a real one.
    /// </summary>
    public void SetInsertScreenCount(int value) => save(KEY_INSERTSCREEN_AD, value);

    /// <summary>Matches counted toward the next interstitial.</summary>
    public int GetInsertScreenValidNum() => SavedSettings.GetInt(KEY_INSERTSCREEN_AD_NUM, 0);
    /// <summary>
    /// Counts up, in contrast to the two allowances above, and has to be set back by the caller
    /// when a new round of counting begins.
    /// </summary>
    public void SetInsertScreenValidNum(int value) => save(KEY_INSERTSCREEN_AD_NUM, value);

    /// <summary>
    /// The day's best in online play. It carries no date itself and means nothing without
    /// gettMaxScoreDate.
    /// </summary>
    public int getOnLineMaxScoreDay() => SavedSettings.GetInt(KEY_ONLINE_MAXSCORE_DAY, 0);
    public void SetOnLineMaxScoreDay(int value) => save(KEY_ONLINE_MAXSCORE_DAY, value);

    public int getOffLineMaxScoreDay() => SavedSettings.GetInt(KEY_OFFLINE_MAXSCORE_DAY, 0);
    public void SetOffLineMaxScoreDay(int value) => save(KEY_OFFLINE_MAXSCORE_DAY, value);

    /// <summary>The day that the two daily best scores belong to.</summary>
    public int gettMaxScoreDate() => SavedSettings.GetInt(KEY_MAXSCORE_DATE, 0);
    /// <summary>
    /// One date serves both the online and the offline score. When it moves to a new day both
    /// scores must be reset with it, or a best from the earlier day would pass as today's.
    /// </summary>
    public void setMaxScoreDate(int value) => save(KEY_MAXSCORE_DATE, value);

    /// <summary>
    /// Both gift box counts are plain running numbers despite the Day in their names; they return
    /// to 0 only when a caller saves 0.
    /// </summary>
    public int GetGiftBoxCountsDay() => SavedSettings.GetInt(KEY_GET_GIFT_BOX_COUNTS_DAY, 0);
    public void SetGiftBoxCountsDay(int value) => save(KEY_GET_GIFT_BOX_COUNTS_DAY, value);

    public int GetGiftBoxCountsVideoDay() => SavedSettings.GetInt(KEY_GET_GIFT_BOX_VIDEO_DAY, 0);
    public void SetGiftBoxCountsVideoDay(int value) => save(KEY_GET_GIFT_BOX_VIDEO_DAY, value);

    public int GetGiftBoxLevel() => SavedSettings.GetInt(KEY_GET_GIFT_BOX_LEVEL, 0);
    public void SetGiftBoxLevel(int value) => save(KEY_GET_GIFT_BOX_LEVEL, value);

    public bool GetGiftBoxClick() => getBoolValue(KEY_HAS_CLICK_GIFT_BOX, false);
    public void SetGiftBoxClick() => save(KEY_HAS_CLICK_GIFT_BOX, true);

    /// <summary>Whether the last attempt to buy something lacked the currency.</summary>
    public bool GetPurchaseNotEnough() => getBoolValue(KEY_PURCHASE_NOT_ENOUGH, false);
    /// <summary>
    /// Takes a value, unlike SetGiftBoxClick, because the state can change back: a later purchase
    /// may have enough currency.
    /// </summary>
    public void SetPurchaseNotEnough(bool value) => save(KEY_PURCHASE_NOT_ENOUGH, value);

    /// <summary>How many revives have been bought with a video; the setter counts one more.</summary>
    public int getFirstReliveByAd() => SavedSettings.GetInt(KEY_FIRST_AD_RELIVE, 0);
    /// <summary>
    /// Reads the stored count and saves it plus one, so three calls on a new install leave 3. Call
    /// it once for each revive, since a repeated call counts again.
    /// </summary>
    public void setFirstReliveByAd() => save(KEY_FIRST_AD_RELIVE, getFirstReliveByAd() + 1);

    public int getWeekCardPerpetual() => SavedSettings.GetInt(KEY_WEEK_CARD_PERPETUAL, 0);
    public void setWeekCardPerpetual(int value) => save(KEY_WEEK_CARD_PERPETUAL, value);

    /// <summary>
    /// The common and the advance card each have a second number under a Remain key. The two are
    /// saved separately, so a change to one does not adjust the other.
    /// </summary>
    public int getWeekCardCommon() => SavedSettings.GetInt(KEY_WEEK_CARD_COMMON, 0);
    public void setWeekCardCommon(int value) => save(KEY_WEEK_CARD_COMMON, value);

    public int getWeekCardCommonRemain() => SavedSettings.GetInt(KEY_WEEK_CARD_COMMONREMAIN, 0);
    public void setWeekCardCommonRemain(int value) => save(KEY_WEEK_CARD_COMMONREMAIN, value);

    public int getWeekCardAdvance() => SavedSettings.GetInt(KEY_WEEK_CARD_ADVANCE, 0);
    public void setWeekCardAdvance(int value) => save(KEY_WEEK_CARD_ADVANCE, value);

    public int getWeekCardAdvanceRemain() => SavedSettings.GetInt(KEY_WEEK_CARD_ADVANCEREMAIN, 0);
    public void setWeekCardAdvanceRemain(int value) => save(KEY_WEEK_CARD_ADVANCEREMAIN, value);

    public int getInnerPushGameOverCount() => SavedSettings.GetInt(KEY_INNERPUSH_GAMEOVER_COUNT, 0);
    /// <summary>
    /// Stores the total as given. To count one more, pass the getter's result plus one; to start
    /// over, pass 0.
    /// </summary>
    public void setInnerPushGameOverCount(int value) => save(KEY_INNERPUSH_GAMEOVER_COUNT, value);

    public int getInnerPushResultShowCount() => SavedSettings.GetInt(KEY_INNERPUSH_RESULT_SHOW_COUNT, 0);
    public void setInnerPushResultShowCount(int value) => save(KEY_INNERPUSH_RESULT_SHOW_COUNT, value);
}
