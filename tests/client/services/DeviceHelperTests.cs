/*
 * Runs the device and analytics calls of the client in a HeadlessApp, once without any service and
 * otherwise with a RecordingHost as its only one. The host answers from its table and logs just
 * the calls that the table has no answer for. A test therefore fills Answers for whatever the
 * client asks and compares Calls, in order, with what the client tells.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public class DeviceHelperTests
{
    private readonly RecordingHost _host = new();

    [Fact]
    public void WithoutAHostEverythingIsUnavailableAndNothingThrows()
    {
        using var app = new HeadlessApp(options => options with { Services = [] });
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.SCORE, "100");
        PulvexUtils.ReportTwoConfirm(1);
        app.Step();

        Assert.False(DeviceHelper.isNetworkReady());
        Assert.Equal("_", DeviceHelper.getDeviceId());
        Assert.Equal(ChannelType.CN, AnalyticsUtils.m_channel);
    }

    [Theory]
    [InlineData("gp", ChannelType.GP, "GP", "https://velmoro.example/feedback")]
    [InlineData("taptap", ChannelType.TapTap, "TapTap", "https://velmoro.example/cn/feedback")]
    [InlineData("GP", ChannelType.CN, "GP", "https://velmoro.example/cn/feedback")]
    [InlineData("wdj", ChannelType.CN, "wdj", "https://velmoro.example/cn/feedback")]
    public void TheInstallChannelDecidesTheAnalyticsChannelAndTheFeedbackPage(
        string installed, ChannelType channel, string name, string page)
    {
        using var app = _host.StartApp();
        (_host.Answers["getChanel"], _host.Answers["getDeviceId"], _host.Answers["getDeviceBranch"]) = (installed, "a b", " c");
        // The channel still reads Android here, since the step below is what takes up the host's
        // answers; they have to be in the table before it.
        Assert.Equal(ChannelType.Android, AnalyticsUtils.m_channel);
        app.Step();

        AnalyticsUtils.m_builder.SendEndLevel(9);
        DeviceHelper.openFeedBack();

        Assert.Equal(channel, AnalyticsUtils.m_channel);
        // Spaces are dropped and the id and branch are joined by an underscore, so "a b" and " c"
        // give ab_c; without a host just the "_" is left.
        Assert.Equal(
            [
                $"Start({name})", "LevelFinished(level-09)", "setUserId(-1)", "setDeviceId(ab_c)", $"openFeedback({page})",
                $"setLogFilePath({Utils.getLogFilePath()})",
            ],
            _host.Calls);
    }

    [Fact]
    public void EveryLoadOfAnAdIsFollowedByTheCurrentConsent()
    {
        using var app = _host.StartApp();

        // Consent is read again at each load: nothing saved counts as False, and the 1 stored
        // between the two loads turns the second report to True.
        DeviceHelper.insertScreenAdPrepare(2);
        SavedSettings.SetInt("GDPR_AGREED_COLLECT_DATA", 1);
        DeviceHelper.insertScreenAdPrepare(2);

        Assert.Equal(["prepareAd(2)", "adShowInformed(False)", "prepareAd(2)", "adShowInformed(True)"], _host.Calls);
    }
}
