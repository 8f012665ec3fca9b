using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Velmoro.Client;
using Velmoro.Server;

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

    /// <param name="pairing">The task whose reply leads the start into its room.</param>
    [Theory]
    [InlineData("group", TaskCode.GroupStart)]
    [InlineData("team", TaskCode.TeamPairing)]
    [InlineData("ranked", TaskCode.RankedStatus)]
    public void A_start_whose_room_cannot_be_read_leads_back_home(string mode, TaskCode pairing)
    {
        using var trip = new Trip(Journeys.All.Single(journey => journey.Name == mode));
        trip.Wire.Trouble = (new Exchange($"{pairing} 0", 0, ""), new Mishap("with a room that cannot be read", SpoilRoom));

        trip.Enter();
        trip.Player.WaitUntil(() => trip.Wire.Exchanges.Any(each => HasRoom(each.Reply)), withinSeconds: 30);

        trip.GoHome();
        trip.CheckThatHomeWorks();
    }

    private static bool HasRoom(string reply) => reply.Contains("\"room\":", StringComparison.Ordinal);

    private static string SpoilRoom(string reply)
    {
        var root = JsonNode.Parse(reply)!;
        if (HasRoom(reply))
            root["data"]!["room"] = "{0";
        return root.ToJsonString();
    }
}
