/*
 * Takes players from the ranked queue to settlement, and across the turn of a season, on a server
 * whose clock the tests advance by hand. Queue registers a user, creates a team and starts it; the
 * Entry it returns then identifies that user and team in later requests. Statuses, totals and
 * ranks are read from the server's replies, while RoomOf and SetScore reach into its services to
 * inspect a battle or plant a score. Two tests build a fixture of their own because they need
 * other ranked settings.
 */
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class ServerRankedTests : IDisposable
{
    /// <summary>
    /// With rankedSeconds at 4, a Wait(5) after the battle has begun is enough to see it settled.
    /// </summary>
    private readonly ServerFixture _server = new(("rooms", "peaceful: true\nrankedSeconds: 4"));

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Players_who_queue_together_meet_and_are_settled_once_without_asking()
    {
        var (first, second) = (Queue(), Queue());
        List<int> statuses = [];
        // Asks at seconds 0 to 15, and the step after the last ask brings the clock to 16.
        // Distinct yields values in the order first seen, so the check below covers the order of
        // the statuses too.
        for (int seconds = 0; seconds <= 15; seconds++, Wait(1))
            statuses.AddRange(new[] { first, second }.Select(StatusOf));
        Assert.Equal([1, 2, 3, 5], statuses.Distinct());
        Assert.Equal((first.teamId, 1), Create(first.userId));
        Assert.NotEqual(0, (int)_server.Ask(TaskCode.RankedCancel, first with { operatorType = 2 })["code"]!);

        RoomOf(first).Use(battle => battle.HeroOf(second.userId).Kills = 2);
        Wait(5);
        // Read before either player asks for a settlement, so the coins must have been paid by the
        // passing of time alone.
        Assert.Equal([(30, 0), (88, 0)], new[] { first, second }.Select(each => _server.Balances(each.userId)));

        // The second player asks twice and must see 31 and 88 both times; paying again on the
        // second ask would raise the totals.
        Assert.Equal([(1, 30), (31, 88), (31, 88)], new[] { first, second, second }.Select(Totals));
        Assert.Equal(6, StatusOf(first));
        Assert.Equal(["2", "1"], new[] { first, second }.Select(each => (string)Sync(each.userId)["qualifyingScoreRank"]!));
    }

    [Fact]
    public void A_tie_is_lost()
    {
        var player = Queue();
        SetScore(player.userId, 50);
        Wait(15);
        Assert.Equal(5, StatusOf(player));
        Wait(5);
        // No kills are set for either side, and the score falls by 12, from 50 to 38, with the 30
        // coins that the loser gets in the test above.
        Assert.Equal((38, 30), Totals(player));
    }

    [Fact]
    public void Whoever_cancels_leaves_or_falls_silent_gives_the_seat_back()
    {
        var (stays, cancels, leaves, isSilent) = (Queue(), Queue(), Queue(), Queue());
        _server.Data(TaskCode.RankedCancel, cancels with { operatorType = 1 });
        Assert.Equal(2, (int)_server.Data(TaskCode.RankedCancel, leaves with { operatorType = 2 })["operatorType"]!);
        Wait(10);
        Assert.Equal(3, StatusOf(stays));
        Wait(25);

        // The last asker is the seated user under another team id, and must get 6 rather than the
        // battle's 5.
        Entry[] askers = [stays, cancels, leaves, isSilent, stays with { teamId = "other" }];
        Assert.Equal([5, 0, 6, 6, 6], askers.Select(StatusOf));
        Assert.Equal(5, RoomOf(stays).Standings().Count(each => each.Seat.IsStandIn));
    }

    [Fact]
    public async Task A_player_who_still_plays_a_match_of_their_own_is_left_out_hears_so_once_and_holds_nobody_back()
    {
        var (blocker, mate) = (Queue(), Queue());
        using var playing = await RoomGuest.PlayAlone(_server, blocker.userId);
        Wait(14);
        await playing.Speak();
        Wait(1);

        Assert.Equal(5, StatusOf(mate));
        // This must be the blocker's first ask: the refusal is given once, and the next ask
        // already answers 0.
        Assert.Equal(-503, (int)_server.Ask(TaskCode.RankedStatus, blocker)["code"]!);
        Assert.Equal(0, StatusOf(blocker));
        var seated = RoomOf(mate).Standings().Select(each => each.Seat.UserId).ToList();
        Assert.Equal([mate.userId], seated.Where(user => user < Seat.FirstStandInId));
        Assert.Equal(2 * RankedSettings.TeamSize, seated.Count);
        Assert.NotNull(_server.Server.Get<BattleRooms>().Find(playing.RoomId));
    }

    [Fact]
    public void A_new_season_holds_back_those_who_played_until_they_claim_and_pays_them_once()
    {
        var (veteran, idler) = (_server.NewUser(coins: 10), _server.NewUser());
        // Must come before the clock moves, since SetScore stamps the record with the season that
        // is current at that moment.
        SetScore(veteran, 260);
        _server.Time.Advance(TimeSpan.FromDays(28));
        Assert.Equal([1, 0], new[] { veteran, idler }.Select(user => (int)Sync(user)["canReceiveSeasonReward"]!));
        Assert.Equal(-205, (int)_server.Ask(TaskCode.RankedCreate, new Entry(veteran))["code"]!);

        for (int claims = 0; claims < 2; claims++)
        {
            // The claim adds 700 to the 10 coins and halves the score from 260 to 130. The second
            // round must return the same totals, so a repeated claim neither pays nor halves
            // again.
            var totals = _server.Data(TaskCode.SeasonReward, new Entry(veteran));
            Assert.Equal("""{"coin":710,"diamond":30,"skin":"5","score":130}""", totals.ToJsonString());
        }
        Assert.Equal(0, Create(veteran).State);
    }

    [Fact]
    public void A_season_that_has_not_opened_takes_no_teams()
    {
        // 28 * 24 * 60 is 40,320 minutes, as long as the 28 days that bring a new season in the
        // test above.
        using var closed = new ServerFixture(("ranked", $"closedMinutes: {28 * 24 * 60}"));
        int userId = closed.NewUser();
        Assert.True(long.Parse((string)closed.Data(TaskCode.Sync, new { userId })["qualifyingOpenTime"]!) > 0);
        Assert.Equal(-100, (int)closed.Ask(TaskCode.RankedCreate, new Entry(userId))["code"]!);
    }

    [Fact]
    public void Waits_of_no_seconds_seat_a_lone_player_at_once()
    {
        using var hasty = new ServerFixture(("ranked", "matesSeconds: 0\nrivalsSeconds: 0"));
        int userId = hasty.NewUser();
        var entry = new Entry(userId, (string)hasty.Data(TaskCode.RankedCreate, new Entry(userId))["teamId"]!);
        hasty.Data(TaskCode.RankedStart, entry);

        Assert.Equal(3, (int)hasty.Data(TaskCode.RankedStatus, entry)["status"]!);
        hasty.Time.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(5, (int)hasty.Data(TaskCode.RankedStatus, entry)["status"]!);
    }

    private (string TeamId, int State) Create(int userId)
    {
        var team = _server.Data(TaskCode.RankedCreate, new Entry(userId));
        return ((string)team["teamId"]!, (int)team["state"]!);
    }

    private Entry Queue()
    {
        int userId = _server.NewUser();
        var entry = new Entry(userId, Create(userId).TeamId);
        _server.Data(TaskCode.RankedStart, entry);
        return entry;
    }

    private int StatusOf(Entry entry) => (int)_server.Data(TaskCode.RankedStatus, entry)["status"]!;

    private (int Score, int Coins) Totals(Entry entry)
    {
        var totals = _server.Data(TaskCode.RankedSettlement, entry);
        return ((int)totals["score"]!, (int)totals["coin"]!);
    }

    private JsonNode Sync(int userId) => _server.Data(TaskCode.Sync, new { userId });

    /// <summary>
    /// Holds only while the user has a battle room; without one the result is null despite the
    /// operator.
    /// </summary>
    private BattleRoom RoomOf(Entry entry) => _server.Server.Get<BattleRooms>().RoomOf(entry.userId)!;

    private void SetScore(int userId, int score) => _server.Server.Get<AccountStore>().Use(userId, account =>
    {
        var record = account.Topic<SeasonRecord>();
        (record.Score, record.PlayedIn) = (score, _server.Server.Get<RankedSeason>().Current);
    });

    private void Wait(int seconds) => _server.Time.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// One shape for all the ranked requests and the season claim; a test changes a single field
    /// using a with expression.
    /// </summary>
    private sealed record Entry(int userId, string teamId = "", int skinId = 1, int operatorType = 0);
}
