/*
 * Checks how team play treats the network, first by the state that the device names and then by a
 * server that is gone. The first test feeds a state number through a RecordingHost and needs no
 * server. The second stops a real one and reads the analytics file that the failed request leaves
 * in the data folder.
 */
using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class TeamNetworkTests
{
    /// <summary>A team's requests go out on the networks that the device names, and on no state that it does not.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(-1, false)]
    public void A_team_and_every_request_count_only_the_networks_that_can_be_used(int state, bool isUsable)
    {
        var host = new RecordingHost();
        using var app = host.StartApp();
        host.Answers["getNetworkState"] = state;

        Assert.Equal((isUsable, isUsable), (Team5v5Manager.checkNetwork(), DeviceHelper.isNetworkReady()));
    }

    [Fact]
    public void A_registration_that_never_reaches_the_server_is_reported_by_its_error_code_alone()
    {
        using var player = ScriptedPlayer.ReadyToPlay();
        player.Server.Stop();
        TeamRegisterNet.Instance.requestRegister("Wren", () => Assert.Fail("A failed registration went on."));
        player.WaitUntil(() => !UIManager.IsLoading());

        var reports = File.ReadAllLines(Path.Combine(player.App.Options.DataFolder, LocalReports.AnalyticsFile));
        // The pattern ends right after the number, so no error text may follow it. The number
        // itself is left open, and Single also fails if the error was reported twice.
        Assert.Matches(@"\tevent\tERROENET\thttp_101errorcode= -?\d+$", Assert.Single(reports, line => line.Contains("http_101")));
    }
}
