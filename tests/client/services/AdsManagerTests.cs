/*
 * Checks which video source is chosen, when a match is followed by an interstitial and how match
 * lengths are reported. A RecordingHost plays the device: Answers holds its replies, and Calls
 * keeps what the client asked of it, where a shown interstitial appears as "showAd(2, 0)". Start
 * boots the app on a channel with ads available. IsFollowedByAd then plays one match by moving the
 * app's clock between gameStart and endGameAndCheckInsert.
 */
using Velmoro.Client;
using static Velmoro.Client.AdsManager;

namespace Velmoro.Tests;

public sealed class AdsManagerTests
{
    private readonly RecordingHost _host = new() { Answers = { ["getChanel"] = "gp", ["isExistGoogleMarket"] = true } };

    private static AdsManager Ads => AdsManager.Instance;

    [Theory]
    [InlineData("gp", """{"ad_platform": [{"id": "2001"}, {"id": "1002"}, {}, {"id": "1009"}]}""", ADChannel.ID_InnerPush)]
    [InlineData("gp", """{"ad_platform": []}""", ADChannel.ID_MediationVideo)]
    [InlineData("gp", "rubbish", ADChannel.ID_MediationVideo)]
    [InlineData("gp", "{}", null)]
    [InlineData("taptap", "{}", ADChannel.ID_MORVATH_VEDIO)]
    [InlineData("oppo", """{"ad_platform": [{"id": "1009"}]}""", ADChannel.ID_CHANNEL_VEDIO)]
    public void TheChannelAndTheCloudChooseTheSource(string channel, string section, ADChannel? source)
    {
        _host.Answers["getCloudData"] = section;
        using var app = Start(channel);

        // curVideoChannel is read only once a video can be shown; null stands for no source. On gp
        // an empty list and unreadable text both fall back to mediation, but an object without the
        // list gives none.
        Assert.Equal(source, Ads.loginVideoIsCanShow() ? Ads.curVideoChannel : null);
    }

    [Fact]
    public void WithoutTheStoreAppThereAreNoVideos()
    {
        _host.Answers["isExistGoogleMarket"] = false;
        using var app = Start();

        Assert.False(Ads.loginVideoIsCanShow());
        Assert.False(Ads.showLoginVideo());
    }

    [Theory]
    [InlineData("gp", new[] { 30, 30, 31, 179, 31 }, "---x-")]
    [InlineData("gp", new[] { 31, 180, 31 }, "-xx")]
    [InlineData("oppo", new[] { 180 }, "x")]
    [InlineData("huawei", new[] { 180 }, "-")]
    public void InterstitialsFollowTheLengthOfMatches(string channel, int[] matchSeconds, string shown)
    {
        using var app = Start(channel);

        // On gp, matches of 30 seconds do not count, and every second longer one brings an ad: in
        // the first row 31 is the first and 179 the second. A match of 180 brings one at once and
        // leaves the count alone, so in the second row the last 31 pairs with the first.
        Assert.Equal(shown, string.Concat(matchSeconds.Select(seconds => IsFollowedByAd(app, seconds) ? 'x' : '-')));
        // The stored count goes down by one for each ad shown; two ads leave 99997.
        Assert.Equal(99999 - shown.Count('x'), NativeDataManager.Instance.GetInsertScreenCount());
    }

    [Fact]
    public void AnInterstitialThatWasNotLoadedIsTriedAfterTheNextMatch()
    {
        using var app = Start();
        // Set after Start, which would turn it back to true.
        _host.Answers["adCanShow"] = false;
        Assert.False(IsFollowedByAd(app, 60));
        Assert.False(IsFollowedByAd(app, 60));
        // Calls was cleared at the start of the second match, so this request to load belongs to
        // the match whose ad was due.
        Assert.Contains("prepareAd(2)", _host.Calls);

        _host.Answers["adCanShow"] = true;
        Assert.True(IsFollowedByAd(app, 60));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AChangeOfSummerTimeDuringAMatchLeavesItsLengthAlone(int summerTime)
    {
        using var app = Start();
        _host.Calls.Clear();
        Ads.gameStart();
        app.Time.Advance(TimeSpan.FromSeconds(20));
        // Moves local time by an hour halfway through. A length taken from local time would be
        // 3640 or -3560 seconds instead of 40, and the longer one would also bring an ad.
        app.Time.ShiftZone(TimeSpan.FromHours(summerTime));
        app.Time.Advance(TimeSpan.FromSeconds(20));
        Ads.endGameAndCheckInsert();

        Assert.Contains(_host.Calls, call => call.Contains("velmoro_gameplay_duration") && call.EndsWith("&duration=40)", StringComparison.Ordinal));
        Assert.DoesNotContain("showAd(2, 0)", _host.Calls);
    }

    [Fact]
    public void AResultWithNoStartNotedReportsNoLengthAndBringsNoAd()
    {
        using var app = Start();
        IsFollowedByAd(app, 75);
        Assert.Equal(["&duration=75)"], Durations());

        _host.Calls.Clear();
        app.Time.Advance(TimeSpan.FromMinutes(10));
        // Ends a match that was never started. Were the earlier start still in use, this would
        // report 675 seconds and bring an ad.
        Ads.endGameAndCheckInsert();
        Assert.Empty(Durations());
        Assert.DoesNotContain("showAd(2, 0)", _host.Calls);

        IEnumerable<string> Durations() =>
            _host.Calls.Where(call => call.Contains("velmoro_gameplay_duration")).Select(call => call[call.LastIndexOf('&')..]);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(11, true)]
    [InlineData(11, false)]
    public void TheIosServiceGetsItsShareOfPlayersInChina(int share, bool isInChina)
    {
        (_host.Answers["getCloudData"], _host.Answers["_isChinaUser"]) = ($$"""{"switch_TTSDK": {{share}}}""", isInChina);
        using var app = Start();

        int drawn = Enumerable.Range(0, 1100).Count(_ =>
        {
            Ads.GetToutiaoData();
            return Ads.playToutiaoThisTime;
        });

        // The share is counted in elevenths, so 1100 draws give about 100 for each. For a share of
        // 3, any count from 251 to 349 rounds to 3.
        Assert.Equal(isInChina ? share : 0, Math.Round(drawn / 100.0));
        // The log keeps this size after 1100 calls, whatever the share, so it does not grow with
        // each draw.
        Assert.Equal(21, ClassEDC.logStr.Count('\n'));
    }

    /// <summary>
    /// Overwrites the channel and the four availability answers, so a test that wants one of those
    /// refused must set it afterwards. Other answers, such as the cloud data, are set before the
    /// call so that they are there when the app starts.
    /// </summary>
    private HeadlessApp Start(string channel = "gp")
    {
        _host.Answers["getChanel"] = channel;
        foreach (string query in (string[])["canShowRewardedVideo", "canShowMorvathVideo", "mediationHasVideo", "adCanShow"])
            _host.Answers[query] = true;
        var app = _host.StartApp();
        UserDataManager.Instance.m_bIsNewUser = false;
        Ads.initData();
        app.Step();
        return app;
    }

    private bool IsFollowedByAd(HeadlessApp app, int matchSeconds)
    {
        // Forgets earlier matches, so the result and the calls left behind concern this one alone.
        _host.Calls.Clear();
        Ads.gameStart();
        app.Time.Advance(TimeSpan.FromSeconds(matchSeconds));
        Ads.endGameAndCheckInsert();
        return _host.Calls.Contains("showAd(2, 0)");
    }
}
