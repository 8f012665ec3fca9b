/*
 * Checks the rows that PulvexUtils sends to the host, field by field and in order. The constructor
 * starts an app on a RecordingHost and sets the user id that appears as uuid=42; each test then
 * calls the report methods and compares the host's Calls with rows built by Row. Values put into
 * the host's Answers steer the client without adding to Calls.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class PulvexUtilsTests : IDisposable
{
    private readonly RecordingHost _host = new();
    private readonly HeadlessApp _app;

    /// <summary>
    /// xUnit builds a new instance for each case, so no recorded call leaks from one case to the
    /// next, and Dispose ends the app after it.
    /// </summary>
    public PulvexUtilsTests()
    {
        _app = _host.StartApp();
        UserDataManager.Instance.m_nUserId = 42;
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The last two columns are the skill row and the reward row for the same match. They mostly
    /// agree, but an online eQualifying gives arena 0 and mode 5 in the one and arena 2 and mode 10
    /// in the other, while offline both have mode 1.
    /// </summary>
    [Theory]
    [InlineData(false, EModeType.eQualifying, "arena=2&mode=1", "arena=2&mode=1")]
    [InlineData(true, EModeType.eOneUnlimited, "arena=2&mode=2", "arena=2&mode=2")]
    [InlineData(true, EModeType.eOneLimited, "arena=0&mode=4", "arena=0&mode=4")]
    [InlineData(true, EModeType.eTeamLimited, "arena=2&mode=3", "arena=2&mode=3")]
    [InlineData(true, EModeType.e5V5Limited, "arena=0&mode=5", "arena=0&mode=5")]
    [InlineData(true, EModeType.eOneUnlimitedRoomNew, "arena=2&mode=8", "arena=2&mode=6")]
    [InlineData(true, EModeType.eQualifying, "arena=0&mode=5", "arena=2&mode=10")]
    public void EachTableHasItsOwnModeCodes(bool online, EModeType mode, string skill, string reward)
    {
        GameLogic.SetModeManager(new SceneObject("modes").Add<ModeManager>());
        GameLogic.ModeManager.modeType = mode;
        GameValues.Instance.OnNet = online;
        AgeManager.Instance.m_emArenaType = EArenaType.eHeigh;

        PulvexUtils.reportSkillOp(11, 2);
        PulvexUtils.reportBattleReward(3, 1, 1, 20, 1, score: 0, high_score: 0);

        // A high score of 0 is written as an empty field, whereas a score of 0 stays "0".
        Assert.Equal(
            [
                Row("velmoro_skill_operation", $"{skill}&skill_id=11&action=2"),
                Row("velmoro_game_reward", $"{reward}&uuid=42&install_time=0&level=3&rewardtype=1&currencytype=1&rewardnum=20"
                    + "&multiple=1&score=0&high_score="),
            ],
            _host.Calls);
    }

    /// <summary>
    /// The reported number is not the host's state: 0, 3, 4 and 5 become 6, 3, 5 and 4. Only 3 and
    /// 5 of these count as a ready network.
    /// </summary>
    [Theory]
    [InlineData(0, false, 6)]
    [InlineData(3, true, 3)]
    [InlineData(4, false, 5)]
    [InlineData(5, true, 4)]
    public void TheNetworkStateIsTranslated(int state, bool ready, int reported)
    {
        _host.Answers["getNetworkState"] = state;

        PulvexUtils.ReportSetGDPRSetting();

        Assert.Equal(ready, DeviceHelper.isNetworkReady());
        Assert.Equal([Row("velmoro_gdpr", $"network={reported}&uuid=42&scene=3")], _host.Calls);
    }

    [Fact]
    public void ValuesAreWrittenAsPlainNumbersAndARewardedVideoIsAttributed()
    {
        PulvexUtils.ReportDiamondUse(PulvexUtils.DIAMOND_USE_TYPE.DIAMOND_USE_TYPE_NONE, 5);
        PulvexUtils.ReportDiamondUse(PulvexUtils.DIAMOND_USE_TYPE.DIAMOND_USE_TYPE_RELIVE, 12.0);
        PulvexUtils.reportTabShow(TAB_SENCE.SENCE_FAMILY, 1);
        PulvexUtils.reportAdsArchive(AD_SENCE.SENCE_STORE_VIDEO, 3);

        // Four reports give four calls, though not one each: the use of type NONE sends nothing,
        // and the video sends an attribution event ahead of its own row. The double 12.0 is
        // written as 12.
        Assert.Equal(
            [
                Row("velmoro_diamond_use", "uuid=42&scene=3&num=12"),
                Row("velmoro_tabshow", "player_time=3-10-12:0:0&area1=2&action=1"),
                """QLVAttributionReportEvent(af_advertisement, {"placement" : 9})""",
                Row("velmoro_games_innerpush", "scenes=9&action=3&source=1001"),
            ],
            _host.Calls);
    }

    /// <summary>
    /// The uptime is taken from Clock when the expectation is built, so it matches only while the
    /// clock still shows the second in which the report was sent.
    /// </summary>
    private static string Row(string table, string fields) =>
        $"reportData({table}, uptime={Clock.UtcNow.ToUnixTimeSeconds()}&{fields})";
}
