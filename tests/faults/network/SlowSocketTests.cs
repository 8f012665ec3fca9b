using System.Text.RegularExpressions;
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>
/// The group, team and ranked matches keep their panel up until the match begins, however their start ends. A slow socket holds
/// open the moment in which the player clicks start again, and the room may take the socket or refuse it.
/// </summary>
public sealed partial class SlowSocketTests
{
    private static readonly TimeSpan SocketDelay = TimeSpan.FromSeconds(4);

    [GeneratedRegex("(?i)start|match")]
    private static partial Regex StartButton { get; }

    [Theory]
    [InlineData("group", false)]
    [InlineData("group", true)]
    [InlineData("team", false)]
    [InlineData("team", true)]
    [InlineData("ranked", false)]
    [InlineData("ranked", true)]
    public void A_start_clicked_again_while_its_socket_opens_leads_into_one_match_or_back_home(string mode, bool isRefused)
    {
        using var trip = new Trip(Journeys.All.Single(journey => journey.Name == mode));
        var player = trip.Player;
        (trip.Wire.SocketDelay, trip.Wire.RefusesSockets) = (SocketDelay, isRefused);

        trip.Enter();
        player.WaitUntil(() => trip.Wire.SocketsAsked > 0, withinSeconds: 30);
        var startPanel = UIManager.GetStackTopUIType();
        foreach (var (_, point) in player.ReachableControls().Where(each => StartButton.IsMatch(each.Control.Name)))
            player.ClickAt(point);

        if (isRefused)
        {
            // Its start would lead nowhere any more.
            player.WaitUntil(() => UIManager.GetStackTopUIType() != startPanel, withinSeconds: 10, $"{startPanel} gives way");
            trip.GoHome();
            trip.Wire.SocketDelay = TimeSpan.Zero;
            trip.CheckThatHomeWorks();
        }
        else
        {
            player.WaitForMatch();
            Assert.Equal(1, trip.Wire.SocketsAsked);
        }
    }
}
