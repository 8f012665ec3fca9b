/*
 * Puts a player into a running group or team match, breaks the socket, the server or both, and
 * checks what the player is told and where each way out leads. Enter sets the scene and KillServer
 * breaks it; tests that end at home finish with ComeBack, and the others check that the player is
 * in the match again. Toasts fade, so they are gathered at every step while time passes and judged
 * at the end. Refusals are set on the Wire before the socket is cut, and lifted before the player
 * tries again.
 */
using Microsoft.AspNetCore.Http;
using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>When the server dies under a match of a group or a team, every way out that the player is offered tells the truth.</summary>
public sealed class ServerDeathTests
{
    /// <summary>More than the game may ask a player to try again.</summary>
    private const int Patience = 6;

    public enum Outage { ServerGone, ServerBackWithoutTheRoom }

    [Theory]
    [InlineData(Outage.ServerGone)]
    [InlineData(Outage.ServerBackWithoutTheRoom)]
    public void A_group_that_has_lost_its_server_shows_no_signal_and_is_led_home_after_a_few_tries(Outage outage)
    {
        using var trip = Enter("group");
        var player = trip.Player;
        var hud = GameLogic.UIRootController;

        var toasts = new HashSet<string>();
        KillServer(trip, outage);
        // Two outcomes end the wait: the offer to try again, or home at once. Which of them is
        // right depends on the outage and is checked next.
        WaitNoting(player, toasts, () => UIManager.GetStackTopUIType() is UIType.UI_TeamSelectTips or UIType.UI_Start);

        // A server that is back and has no room for the socket says that the match is over, and nobody asks to try again.
        Assert.Equal(outage == Outage.ServerGone, UIManager.IsOpen(UIType.UI_TeamSelectTips));
        if (outage == Outage.ServerGone)
        {
            Assert.True(hud.wifioff.IsActiveSelf, "The signal icon shows a connection.");
            Assert.False(hud.wifiGood.IsActiveSelf || hud.wifiusual.IsActiveSelf || hud.wifibed.IsActiveSelf);
        }
        // Each round confirms one offer, waits for it to close and lets 6 seconds pass. Rounds 0
        // to 5 are allowed; if the player is still not home when tries reaches 6, the test fails.
        for (int tries = 0; UIManager.GetStackTopUIType() != UIType.UI_Start; tries++)
        {
            Assert.True(tries < Patience, "The player is asked to try again for ever.");
            player.WaitUntil(() => player.CanClick("Button_Confirm") || UIManager.GetStackTopUIType() == UIType.UI_Start, 12);
            if (player.CanClick("Button_Confirm"))
                player.Click("Button_Confirm");
            player.WaitUntil(() => !player.CanClick("Button_Confirm"));
            Step(player, 6, toasts);
        }
        Assert.Contains(LanguageManager.Text("no_network_connection"), toasts);
        Assert.False(TempNetData.Instance.isInGame);
        ComeBack(trip);
    }

    [Fact]
    public void A_team_is_not_told_that_its_match_runs_after_the_server_has_died_and_is_told_why_it_is_home()
    {
        using var trip = Enter("team");
        var player = trip.Player;
        string noConnection = LanguageManager.Text("no_network_connection");
        int mostAtOnce = 0;

        KillServer(trip, Outage.ServerGone);
        // Steps by hand instead of using WaitUntil, because the false message must be absent at
        // every step and not just at the end.
        for (float end = Clock.Time + 15; Clock.Time < end && UIManager.GetStackTopUIType() != UIType.UI_Start; player.Step())
        {
            Assert.False(player.Sees(LanguageManager.Text("exit_relink")), "The player is told that the match runs.");
            mostAtOnce = Math.Max(mostAtOnce, Toasts().Count(toast => toast == noConnection));
        }
        player.Step();

        Assert.Equal(UIType.UI_Start, UIManager.GetStackTopUIType());
        // The loop stops without counting once home is on top, so the toasts are counted once more
        // here. A maximum of 1 means that the player was told, and never by two toasts at once.
        Assert.Equal(1, Math.Max(mostAtOnce, Toasts().Count(toast => toast == noConnection)));
        ComeBack(trip);
    }

    [Fact]
    public void A_team_whose_socket_breaks_while_its_server_lives_is_offered_the_way_back_into_its_match()
    {
        using var trip = Enter("team");
        var player = trip.Player;

        // The server stays up and keeps the match, and only new sockets are turned away, so the
        // way back must be offered.
        trip.Wire.RefusesSocketsWith = StatusCodes.Status503ServiceUnavailable;
        trip.Wire.CutSocket();
        player.WaitFor("ReturnGame/btnReturn", withinSeconds: 12);
        Assert.True(player.Sees(LanguageManager.Text("exit_relink")));
        trip.Wire.RefusesSocketsWith = null;
        player.Click("ReturnGame/btnReturn");

        // An open socket alone does not prove a return. More than one message must have arrived on
        // it, and no panel may cover the match.
        player.WaitUntil(() => Wire.OpenSocket is { Received: > 1 } && UIManager.PanelCount == 0, withinSeconds: 12);
        Assert.True(TempNetData.Instance.isInGame);
    }

    /// <summary>
    /// Only the server's own answer that the room has ended ends a group's match: a server at its cap of sockets, or whatever
    /// stands in front of it, turns a socket away for a while.
    /// </summary>
    [Theory]
    [InlineData(StatusCodes.Status503ServiceUnavailable)]
    [InlineData(StatusCodes.Status502BadGateway)]
    [InlineData(StatusCodes.Status404NotFound)]
    public void A_group_whose_socket_is_turned_away_while_its_room_runs_may_try_again_and_gets_back_in(int status)
    {
        using var trip = Enter("group");
        var player = trip.Player;

        trip.Wire.RefusesSocketsWith = status;
        trip.Wire.CutSocket();
        player.WaitUntil(() => UIManager.GetStackTopUIType() is UIType.UI_TeamSelectTips or UIType.UI_Start, withinSeconds: 12);
        // Home would also have ended the wait, so this is what tells a temporary refusal from the
        // end of the match.
        Assert.True(player.CanClick("Button_Confirm"), "The group is sent home.");
        trip.Wire.RefusesSocketsWith = null;
        player.Click("Button_Confirm");

        player.WaitUntil(() => Wire.OpenSocket is { Received: > 1 } && UIManager.PanelCount == 0, withinSeconds: 12);
        Assert.True(TempNetData.Instance.isInGame);
    }

    [Fact]
    public void A_return_after_a_restart_that_finds_no_server_says_so()
    {
        using var trip = Enter("team");
        var player = trip.Player;
        player.Restart();
        player.WaitFor("ReturnGame/btnReturn", withinSeconds: 12);
        var toasts = new HashSet<string>();

        // The server stops only after the offer to return is on screen, so the failure falls on
        // the return itself and not on the start of the game.
        trip.Server.Stop();
        player.Click("ReturnGame/btnReturn");
        WaitNoting(player, toasts, () => !UIManager.IsLoading() && UIManager.GetStackTopUIType() == UIType.UI_Start);

        Assert.Contains(LanguageManager.Text("no_network_connection"), toasts);
        ComeBack(trip);
    }

    /// <summary>
    /// Hands over a trip whose match has started and whose socket has received more than one
    /// message, so that a later cut hits a match in full swing. The caller owns the trip and
    /// disposes of it.
    /// </summary>
    private static Trip Enter(string mode)
    {
        var trip = new Trip(Journeys.All.Single(journey => journey.Name == mode));
        trip.Enter();
        trip.Player.WaitForMatch();
        trip.Player.WaitUntil(() => Wire.OpenSocket is { Received: > 1 });
        return trip;
    }

    private static void KillServer(Trip trip, Outage outage)
    {
        // The socket goes first and the server after it. For the second outage a server is started
        // again at once, and the room does not survive the stop.
        trip.Wire.CutSocket();
        trip.Server.Stop();
        if (outage == Outage.ServerBackWithoutTheRoom)
            trip.Server.Start();
    }

    private static void ComeBack(Trip trip)
    {
        // Runs after either outage, so Start is also called when KillServer has already brought
        // the server back.
        trip.Server.Start();
        trip.GoHome();
        trip.CheckThatHomeWorks();
    }

    /// <summary>Notes the toasts that show while the seconds pass, since each fades soon.</summary>
    private static void Step(ScriptedPlayer player, float seconds, HashSet<string> toasts)
    {
        for (float end = Clock.Time + seconds; Clock.Time < end; player.Step())
            toasts.UnionWith(Toasts());
    }

    /// <summary>
    /// Uses the condition as a hook: WaitUntil evaluates it again and again, and the toasts are
    /// noted each time before the real condition is asked.
    /// </summary>
    private static void WaitNoting(ScriptedPlayer player, HashSet<string> toasts, Func<bool> condition) =>
        player.WaitUntil(
            () =>
            {
                toasts.UnionWith(Toasts());
                return condition();
            },
            withinSeconds: 12);

    /// <summary>
    /// Keeps duplicates, which the team's test needs in order to count equal toasts; the sets of
    /// the other tests fold them into one.
    /// </summary>
    private static IEnumerable<string> Toasts() =>
        Scene.FindAll<Tips1DestroyBehaviour>().Select(toast => toast.Require<Label>().Text);
}
