/*
 * Checks the royale queue from a client's side: tests poll it, advance the fixture's clock by hand
 * and read the state, team and room in the replies. Polling both joins the queue and asks for
 * news, so a user whom a test wants matched has to keep polling while time passes. The tests then
 * look into the room itself to compare its seats with what the queue promised. xUnit makes a new
 * instance for each test, so each has a server of its own.
 */
using System.Text.Json.Nodes;
using Velmoro.Server;

namespace Velmoro.Tests;

public sealed class RoyaleQueueTests : IDisposable
{
    private const int Matched = 3;

    private readonly ServerFixture _server = new(("rooms", "peaceful: true"));

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Cedar leaves by request and Dill merely falls silent. At the poll after 4 + 2.5 seconds,
    /// Dill was last heard 6.5 seconds ago but Ash and Birch only 2.5 (Ash) or just now (Birch), so
    /// only those two remain among the real users.
    /// </summary>
    [Fact]
    public void ThoseWhoStayInTheQueueMeetTheFieldThatTheySaw()
    {
        var (ash, birch, leaver, silent) = (NewUser("Ash"), NewUser("Birch"), NewUser("Cedar"), NewUser("Dill"));
        Array.ForEach([silent, ash, birch, leaver], user => Poll(user));
        Assert.Equal([silent, ash, birch, leaver], TeamOf(Poll(ash)));

        _server.Data(TaskCode.RoyaleLeave, new { userId = leaver });
        _server.Time.Advance(TimeSpan.FromSeconds(4));
        Array.ForEach([ash, birch], user => Poll(user));
        _server.Time.Advance(TimeSpan.FromSeconds(2.5));
        var field = TeamOf(Poll(birch));
        Assert.Equal(12, field.Distinct().Count());
        Assert.Equal([ash, birch], field.Where(user => user < Seat.FirstStandInId));

        int room = RoomIdOf(Match(ash));
        Assert.Equal(room, RoomIdOf(Poll(birch)));
        // Both sides are sorted because only the membership has to agree, not the order of seats.
        Assert.Equal(field.Order(), RoomOf(ash).Standings().Select(standing => standing.Seat.UserId).Order());
    }

    [Fact]
    public void OnlyTheLivingWhoHaveNotCancelledAreLedBackIntoTheirMatch()
    {
        var (alive, dead, cancelled) = (NewUser("Ash"), NewUser("Birch"), NewUser("Cedar"));
        // The other two poll on each pass in which Ash is still unmatched, which keeps them in the
        // queue until the match is made.
        while (StateOf(Poll(alive)) != Matched)
        {
            Array.ForEach([dead, cancelled], user => Poll(user));
            _server.Time.Advance(TimeSpan.FromSeconds(2));
        }
        Poll(dead);
        KnockOut(dead, battle => battle.HeroOf(dead));
        _server.Data(TaskCode.RoyaleLeave, new { userId = cancelled });

        Assert.Equal((Matched, 0, 0), (StateOf(Poll(alive)), StateOf(Poll(dead)), StateOf(Poll(cancelled))));
    }

    [Fact]
    public void APlaceIsPaidOnceAndByTheRoomsOwnCount()
    {
        var (user, stranger) = (NewUser("Ash"), NewUser("Birch"));
        int roomId = RoomIdOf(Match(user));
        KnockOut(user, battle => battle.Heroes.First(hero => !hero.IsPlayer));
        KnockOut(user, battle => battle.HeroOf(user));
        int Claim(int userId, int room) =>
            (int)_server.Data(TaskCode.RoyaleReward, new { userId, roomId = room, rank = 1 })["gold"]!;

        // The refused claims, one by a user without a seat and one for another room id, come
        // first. The 15 paid afterwards shows that they did not use up the user's own claim.
        Assert.Equal((0, 0), (Claim(stranger, roomId), Claim(user, roomId + 1)));
        Assert.Equal((15, 0), (Claim(user, roomId), Claim(user, roomId)));
        Assert.Equal(15, _server.Balances(user).Coins);
    }

    /// <summary>
    /// The blocker's code is 0 for as long as Ash is unmatched. The first request after the match
    /// is made gives -503, and the poll at the end finds state 0, so the refusal is told a single
    /// time.
    /// </summary>
    [Fact]
    public async Task APlayerWhoStillPlaysAMatchOfTheirOwnIsLeftOutHearsSoOnceAndHoldsNobodyBack()
    {
        var (blocker, ash, birch) = (NewUser("Ash"), NewUser("Birch"), NewUser("Cedar"));
        using var playing = await RoomGuest.PlayAlone(_server, blocker);
        int Code(int user) => (int)_server.Ask(TaskCode.RoyaleQueue, new { userId = user, pairType = 9, skinId = 1 })["code"]!;
        while (StateOf(Poll(ash)) != Matched)
        {
            Assert.Equal(0, Code(blocker));
            Poll(birch);
            _server.Time.Advance(TimeSpan.FromSeconds(2));
        }

        Assert.Equal(-503, Code(blocker));
        int room = RoomIdOf(Poll(ash));
        Assert.Equal(room, RoomIdOf(Poll(birch)));
        var field = RoomOf(ash).Standings().Select(standing => standing.Seat.UserId).ToList();
        Assert.Equal(12, field.Count);
        Assert.Equal([ash, birch], field.Where(user => user < Seat.FirstStandInId).Order());
        Assert.NotNull(_server.Server.Get<BattleRooms>().Find(playing.RoomId));
        Assert.Equal(0, StateOf(Poll(blocker)));
    }

    /// <summary>
    /// The second case sends a name with outer spaces, quotes and a backslash, and expects all of
    /// these to be gone from the team list.
    /// </summary>
    [Theory]
    [InlineData("Rowan", "Rowan")]
    [InlineData(" \"Ro\\wan\" ", "Rowan")]
    [InlineData("", "Ash")]
    public void TheQueueNamesThePlayerAsTheirRequestDoes(string sent, string shown)
    {
        int user = NewUser("Ash");
        var reply = _server.Data(TaskCode.RoyaleQueue, new { userId = user, pairType = 9, skinId = 1, nickName = sent });
        Assert.Equal(shown, (string?)reply["team"]!.AsArray().Single(member => (int)member!["userId"]! == user)!["nickName"]);
    }

    private static int StateOf(JsonNode reply) => (int)reply["state"]!;

    private static int RoomIdOf(JsonNode reply) => (int)reply["room"]!["roomId"]!;

    private static List<int> TeamOf(JsonNode reply) => [.. reply["team"]!.AsArray().Select(member => (int)member!["userId"]!)];

    private int NewUser(string name) => _server.NewUser(name: name);

    private BattleRoom RoomOf(int userId) => _server.Server.Get<BattleRooms>().RoomOf(userId)!;

    private JsonNode Poll(int userId) => _server.Data(TaskCode.RoyaleQueue, new { userId, pairType = 9, skinId = 1 });

    /// <summary>
    /// Polls at most four times, 2 seconds apart, so it moves the clock by up to 8 seconds. It
    /// returns one further poll whether or not a match was found; callers that read the room rely
    /// on there being one.
    /// </summary>
    private JsonNode Match(int userId)
    {
        for (int polls = 0; polls < 4 && StateOf(Poll(userId)) != Matched; polls++)
            _server.Time.Advance(TimeSpan.FromSeconds(2));
        return Poll(userId);
    }

    /// <summary>
    /// The selector is called twice, so it must pick the same fighter both times, and nothing it
    /// tests may change between the two lines.
    /// </summary>
    private void KnockOut(int userId, Func<Battle, Fighter> victim) => RoomOf(userId).Use(battle =>
    {
        victim(battle).SpawnTime = 0;
        battle.Hurt(victim(battle), float.MaxValue, Harm.Saw);
    });
}
