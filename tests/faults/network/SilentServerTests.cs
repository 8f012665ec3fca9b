using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>
/// A server that takes requests and then says nothing, or next to nothing, holds the player behind the loading veil for a few
/// seconds at most, and they are told why; one that answers at once but wrongly leaves them no wiser than a silent one.
/// </summary>
public sealed class SilentServerTests
{
    /// <summary>From the click to the end of the wait, the request's own time and the frames that carry its reply.</summary>
    private const float LongestWait = 10;

    public static TheoryData<string, Silence> Cases
    {
        get
        {
            var cases = new TheoryData<string, Silence>();
            foreach (string entrance in Entrances.Keys)
                Array.ForEach(Enum.GetValues<Silence>(), silence => cases.Add(entrance, silence));
            return cases;
        }
    }

    /// <summary>Each way out of home that asks the server first, and the panel that it leaves the player on when it fails.</summary>
    private static Dictionary<string, (Action<ScriptedPlayer> Click, UIType Panel)> Entrances => new()
    {
        ["battle"] = (player => player.Click(OnlineMatch.FreeForAll), UIType.UI_Start),
        ["timed room"] = (player => player.Click(OnlineMatch.Timed), UIType.UI_Start),
        ["royale"] = (player => player.Click(OnlineMatch.Royale), UIType.UI_Start),
        ["team of five"] = (player => player.Click("activityButton"), UIType.UI_Start),
        ["group"] = (CreateGroup, UIType.UI_CreateTeam),
        ["ranked"] = (player => player.Click("ranked/open"), UIType.UI_Start),
    };

    public static TheoryData<string, WrongAnswer> WrongCases
    {
        get
        {
            var cases = new TheoryData<string, WrongAnswer>();
            foreach (string entrance in Entrances.Keys)
                Array.ForEach(WrongAnswer.All, answer => cases.Add(entrance, answer));
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_click_that_a_silent_server_cannot_serve_ends_soon_and_says_so(string entrance, Silence silence) =>
        EndsSoonAndSaysSo(entrance, wire => wire.Silence = silence, wire => wire.Silence = null);

    /// <summary>The royale's queue, answered by a server that queues nobody, has a toast of its own.</summary>
    private static readonly Dictionary<string, string> RefusalTexts = new() { ["royale"] = "net_error_check_your_net" };

    [Theory]
    [MemberData(nameof(WrongCases))]
    public void A_click_that_a_wrong_answer_cannot_serve_ends_as_a_silent_one_does(string entrance, WrongAnswer answer) =>
        EndsSoonAndSaysSo(
            entrance,
            wire => wire.WrongAnswer = answer,
            wire => wire.WrongAnswer = null,
            answer.HasCode ? RefusalTexts.GetValueOrDefault(entrance, NoConnection) : NoConnection);

    /// <summary>The team's room, not the count-down of a search that never began, and a search that starts once it is heard.</summary>
    [Theory]
    [InlineData(Silence.Mute)]
    [InlineData(Silence.Trickle)]
    public void A_team_whose_search_cannot_start_is_gathering_again(Silence silence)
    {
        using var trip = new Trip(Journeys.All.Single(journey => journey.Name == "start"));
        var player = trip.Player;
        trip.Walk();
        player.CreateTeam();

        trip.Wire.Silence = silence;
        player.Click("Team5V5Panel/start");
        player.WaitUntil(() => !UIManager.IsLoading(), LongestWait, "the veil is down");
        player.Step(2);

        Assert.True(Team5v5Manager.Instance.IsGathering, $"{Team5v5Manager.Instance.Team_State}");
        Assert.True(player.CanClick("Team5V5Panel/start"));
        Assert.False(player.IsShown("Team5V5Panel/cancel"));
        trip.Wire.Silence = null;
        player.PairTeam();
    }

    /// <summary>
    /// The panel asks every second, and each failed answer tells of the same outage: the player reads of it once, and once
    /// more only after the server has been heard again.
    /// </summary>
    [Theory]
    [InlineData("a silent server")]
    [InlineData("an error")]
    public void A_team_of_five_waiting_through_an_outage_is_told_of_it_once(string outage)
    {
        using var trip = new Trip(Journeys.All.Single(journey => journey.Name == "start"));
        var player = trip.Player;
        trip.Walk();
        player.CreateTeam();
        Action<Wire> spoil = outage == "an error"
            ? wire => wire.WrongAnswer = WrongAnswer.All.Single(answer => answer.Name == outage)
            : wire => wire.Silence = Silence.Mute;
        Action<Wire> mend = wire => (wire.WrongAnswer, wire.Silence) = (null, null);

        for (int round = 0; round < 2; round++)
        {
            spoil(trip.Wire);
            Assert.Equal(1, ToastsWhile(player, seconds: 25));
            mend(trip.Wire);
            player.WaitUntil(() => Team5v5Manager.Instance.IsGathering && Scene.FindAll<Tips1DestroyBehaviour>().Count == 0, 12);
            player.Step(120);
        }
        Assert.True(player.CanClick("Team5V5Panel/start"));
    }

    private const string NoConnection = "no_network_connection";

    /// <summary>How many toasts that tell of no connection come up while the seconds pass.</summary>
    private static int ToastsWhile(ScriptedPlayer player, float seconds)
    {
        var toasts = new HashSet<Tips1DestroyBehaviour>();
        for (float end = Clock.Time + seconds; Clock.Time < end; player.Step())
            toasts.UnionWith(Scene.FindAll<Tips1DestroyBehaviour>()
                .Where(toast => toast.Require<Label>().Text == LanguageManager.Text(NoConnection)));
        return toasts.Count;
    }

    private static void EndsSoonAndSaysSo(string entrance, Action<Wire> spoil, Action<Wire> mend, string toldId = NoConnection)
    {
        using var trip = new Trip(Journeys.All.Single(journey => journey.Name == "start"));
        var player = trip.Player;
        var (click, panel) = Entrances[entrance];
        trip.Walk();
        var toasts = new HashSet<Tips1DestroyBehaviour>();

        spoil(trip.Wire);
        float clickedAt = Clock.Time;
        click(player);
        player.WaitUntil(
            () =>
            {
                toasts.UnionWith(Scene.FindAll<Tips1DestroyBehaviour>());
                return !UIManager.IsLoading() && UIManager.GetStackTopUIType() == panel;
            },
            withinSeconds: LongestWait,
            $"the veil is down and {panel} is on top");

        Assert.InRange(Clock.Time - clickedAt, 0, LongestWait);
        Assert.Equal([LanguageManager.Text(toldId)], toasts.Select(toast => toast.Require<Label>().Text));
        mend(trip.Wire);
        trip.GoHome();
        trip.CheckThatHomeWorks();
    }

    private static void CreateGroup(ScriptedPlayer player)
    {
        player.Click("teamButton");
        player.Click("TeamCreatePanel/create");
    }
}
