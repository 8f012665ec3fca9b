using System.Collections.Concurrent;

namespace Velmoro.Server;

/// <summary>Remembers who has played with whom, and who is there. Everyone also knows a few of the server's fighters.</summary>
public sealed class RecentMates(ServerSettings settings, ServerClock clock, AccountStore accounts, BattleRooms rooms) : Feature
{
    private const int MostMates = 20;

    /// <summary>Two heartbeats may go missing.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(65);

    private readonly TeamSettings _settings = settings.Read<TeamSettings>("teams");
    private readonly ConcurrentDictionary<int, Heartbeat> _heartbeats = [];
    /// <summary>
    /// Drawn once for each user and then kept, so that the fighter a client picks from its list is
    /// still a regular when the invitation arrives.
    /// </summary>
    private readonly ConcurrentDictionary<int, IReadOnlyList<Seat>> _regulars = [];

    private enum Presence { Free = 0, Busy = 1, Offline = 3 }

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.Presence, NoteHeartbeat);
        tasks.Map(TaskCode.RecentMates, request => List(request.Int("userid")));
    }

    /// <summary>Makes the players among these the most recent mates of each other.</summary>
    public async Task IntroduceAsync(IEnumerable<Seat> seats)
    {
        int[] players = [.. seats.Where(seat => !seat.IsStandIn).Select(seat => seat.UserId)];
        // Accounts are used one after another, so this call never holds two at once.
        foreach (int player in players)
        {
            await accounts.UseAsync(player, account =>
            {
                var known = account.Topic<KnownMates>();
                // Union keeps the order of first sight, so the new mates lead: if 1, 2 and 3 meet
                // and 1 knew 9 and 2, its list becomes 2, 3, 9. The player is taken out before the
                // cut and costs no place. The list is replaced, not changed, so a reader can go on
                // through the old one.
                known.UserIds = [.. players.Union(known.UserIds).Where(id => id != player).Take(MostMates)];
            });
        }
    }

    public IReadOnlyList<int> PlayersKnownTo(int userId) => accounts.Read(userId, account => account.Topic<KnownMates>().UserIds);

    public IReadOnlyList<Seat> RegularsOf(int userId) => _regulars.GetOrAdd(userId, _ => rooms.StandIns(_settings.Regulars));

    private object NoteHeartbeat(TaskRequest request)
    {
        if (!accounts.Exists(request.UserId))
            throw Refusal.UnknownUser();
        // Any state but Busy counts as Free, even a 3; Offline follows only from missing
        // heartbeats.
        var presence = request.Int("state") == (int)Presence.Busy ? Presence.Busy : Presence.Free;
        _heartbeats[request.UserId] = new Heartbeat(presence, request.Int("skinId"), clock.Now);
        return true;
    }

    private async Task<object> List(int userId)
    {
        List<Mate> players = [];
        foreach (int player in await accounts.UseAsync(userId, account => account.Topic<KnownMates>().UserIds))
            players.Add(await DescribePlayer(player));
        var regulars = RegularsOf(userId).Select(seat => new Mate(seat.UserId, seat.Name, Presence.Free, seat.SkinId));
        // False sorts before true and the sort is stable: present players come first, the most
        // recent leading, then the regulars, then the absent players.
        return new { r_teams = WireJson.Write(players.Concat(regulars).OrderBy(mate => mate.state == Presence.Offline)) };
    }

    private Task<Mate> DescribePlayer(int userId) => accounts.UseAsync(userId, account =>
        _heartbeats.TryGetValue(userId, out var heartbeat) && clock.Now - heartbeat.Time <= Patience
            ? new Mate(userId, account.Nickname, heartbeat.Presence, heartbeat.SkinId)
            : new Mate(userId, account.Nickname, Presence.Offline, account.Profile.CurrentSkin));

    private sealed record Heartbeat(Presence Presence, int SkinId, DateTimeOffset Time);

    private sealed record Mate(int uid, string uname, Presence state, int icon);

    private sealed class KnownMates
    {
        /// <summary>The most recent first.</summary>
        public List<int> UserIds { get; set; } = [];
    }
}
