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
        (trip.Wire.SocketDelay, trip.Wire.RefusesSocketsWith) = (SocketDelay, isRefused ? Admission.Gone.RefusedWith : null);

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
    /// <param name="member">What is spoilt of that reply: its room, or the status that a ranked team has reached.</param>
    /// <param name="spoilt">The member's value as it arrives.</param>
    [Theory]
    [InlineData("group", TaskCode.GroupStart, "room", "\"{0\"")]
    [InlineData("team", TaskCode.TeamPairing, "room", "\"{0\"")]
    [InlineData("ranked", TaskCode.RankedStatus, "room", "\"{0\"")]
    [InlineData("ranked", TaskCode.RankedStatus, "status", "-1")]
    public void A_start_whose_pairing_is_spoilt_leads_back_home(string mode, TaskCode pairing, string member, string spoilt)
    {
        using var trip = new Trip(Journeys.All.Single(journey => journey.Name == mode));
        var mishap = new Mishap($"with its {member} spoilt", reply => HasRoom(reply) ? Spoil(reply, member, spoilt) : reply);
        trip.Wire.Trouble = (new Exchange($"{pairing} 0", 0, ""), mishap);

        trip.Enter();
        trip.Player.WaitUntil(() => trip.Wire.Exchanges.Any(each => HasRoom(each.Reply)), withinSeconds: 30);

        trip.GoHome();
        trip.CheckThatHomeWorks();
    }

    private static bool HasRoom(string reply) => reply.Contains("\"room\":", StringComparison.Ordinal);

    private static string Spoil(string reply, string member, string spoilt)
    {
        var root = JsonNode.Parse(reply)!;
        root["data"]![member] = JsonNode.Parse(spoilt);
        return root.ToJsonString();
    }
}
