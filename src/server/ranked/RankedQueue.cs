/*
 * Brings players from an entry to a ranked battle by answering their clients' repeated requests.
 * Create makes an entry in _teams, Start gives it a line-up, and Status is polled until the
 * line-up reports Playing; the first such poll opens the room, and later ones lead the other
 * players into it. Handlers run under _lock, after ended matches have left the queue and the
 * caller's last payment is done. Line-ups are reached only through the teams that hold them.
 */
using System.Text.Json.Nodes;

namespace Velmoro.Server;

/// <summary>Leads players into ranked matches, and settles each match when it ends, even if nobody asks.</summary>
public sealed partial class RankedQueue(ServerOptions options, ServerClock clock, BattleRooms rooms, RankedSeason season)
    : Feature, IDisposable
{
    private const int NoSuchTeam = -203;
    private const int Cancel = 1, Leave = 2;

    /// <summary>Long enough to restart the game while waiting for a match.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan SettlingPeriod = TimeSpan.FromSeconds(1);

    // Taken before the lock of a room, never inside one. Under it an account is only read; it is paid after it.
    private readonly Lock _lock = new();
    /// <summary>
    /// By user id. The order of entry decides which line-up a newcomer is offered first, so an
    /// unordered dictionary would change the matching.
    /// </summary>
    private readonly OrderedDictionary<int, Team> _teams = [];
    private readonly TurnedAway _turnedAway = new();
    private ITimer? _settling;

    public override void MapTasks(TaskRouter tasks)
    {
        Map(TaskCode.RankedCreate, Create);
        Map(TaskCode.RankedStart, Start);
        Map(TaskCode.RankedStatus, Status);
        Map(TaskCode.RankedCancel, Stop);
        Map(TaskCode.RankedSettlement, Settlement);

        void Map(TaskCode code, TaskHandler handler) => tasks.Map(code, async request =>
        {
            List<Payment> due;
            Task? paying;
            lock (_lock)
            {
                // Comes before the removal, so that a caller whose own match has just ended finds
                // that payment here. Pay must then run before the wait, or the wait would never
                // end. A failed payment throws there and fails this one request; the next finds no
                // task.
                due = FinishedMatches();
                _payments.Remove(request.UserId, out paying);
            }
            Pay(due);
            if (paying is not null)
                await paying;
            lock (_lock)
            {
                ForgetTheSilent();
                return handler(request);
            }
        });
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _teams.Clear();
            _settling?.Dispose();
        }
    }

    private static object Describe(Seat seat) => new { userId = seat.UserId, nickName = seat.Name, skinId = seat.SkinId };

    private static object Describe(RankedStatus status, IEnumerable<IEnumerable<Seat>> sides, int waitDiffTime = 0) => new
    {
        status = (int)status,
        waitDiffTime,
        dataList = sides.Select(side => new { teamMembers = side.Select(Describe).ToList() }).ToList(),
    };

    private object Create(TaskRequest request)
    {
        // A player already in a line-up gets the same team back, with state 1. Anyone else gets a
        // new team, and requests that name the old id no longer match in TeamOf.
        if (_teams.GetValueOrDefault(request.UserId) is not { LineUp: not null } team)
        {
            season.Admit(request.UserId);
            var seat = rooms.SeatFor(request);
            _teams[seat.UserId] = team = new Team($"{seat.UserId}-{clock.Milliseconds}", seat);
        }
        return new
        {
            teamId = team.Id,
            state = team.LineUp is null ? 0 : 1,
            members = new[] { Describe(team.Player) },
            score = season.TotalsOf(request.UserId).Score,
        };
    }

    private object Start(TaskRequest request)
    {
        var team = TeamOf(request) ?? throw new Refusal(NoSuchTeam, "there is no such team");
        if (team.LineUp is null)
        {
            season.Admit(request.UserId);
            team.LineUp = FindPlaceFor(team.Player);
        }
        return new { };
    }

    private object Status(TaskRequest request)
    {
        if (TeamOf(request) is not { } team)
            return Describe(RankedStatus.Closed, []);
        _turnedAway.Tell(request.UserId);
        team.Player = rooms.SeatFor(request);
        if (team.LineUp is not { } lineUp)
            return Describe(RankedStatus.Idle, [[team.Player]]);

        lineUp.Update(team.Player);
        var now = clock.Now;
        // Playing leads to Enter, whose null, for a player without a seat or a match that is over,
        // is told as Closed.
        return lineUp.StatusAt(now) is not RankedStatus.Playing and var status
            ? Describe(status, lineUp.SidesSeenBy(request.UserId, now), lineUp.SecondsToStart(now))
            : Enter(lineUp, request) ?? Describe(RankedStatus.Closed, []);
    }

    private object Stop(TaskRequest request)
    {
        int operatorType = request.Int("operatorType");
        if (operatorType is not (Cancel or Leave))
            throw Refusal.Malformed("there is no such operation");

        // Without a team there is nothing to refuse, and a refusal would keep the client in its panel.
        if (TeamOf(request) is { } team)
        {
            // Ended matches left the queue before this handler ran, so a room here means a match
            // that was still going on then.
            if (team.LineUp?.Room is not null)
                throw Refusal.NotAllowed("the match has begun");
            team.LeaveLineUp();
            _turnedAway.Forget(request.UserId);
            if (operatorType == Leave)
                _teams.Remove(request.UserId);
        }
        return new { operatorType };
    }

    private object Settlement(TaskRequest request)
    {
        var (score, coin) = season.TotalsOf(request.UserId);
        return new { coin, score };
    }

    private Team? TeamOf(TaskRequest request)
    {
        // An id from an earlier Create counts as no team. Only a request with the right id renews
        // LastHeard, which keeps a waiting player from being forgotten.
        if (_teams.GetValueOrDefault(request.UserId) is not { } team || team.Id != request.Text("teamId"))
            return null;
        team.LastHeard = clock.Now;
        return team;
    }

    private RankedLineUp FindPlaceFor(Seat player)
    {
        var now = clock.Now;
        if (LineUps().FirstOrDefault(lineUp => lineUp.TryJoin(player, now)) is { } joined)
            return joined;
        var fresh = new RankedLineUp(rooms.StandIns(2 * RankedSettings.TeamSize, player), now, season.Settings);
        fresh.Open(player);
        return fresh;
    }

    /// <summary>
    /// Mates share one line-up, hence Distinct. Those with an open room are included, since
    /// FinishedMatches finds the running matches here.
    /// </summary>
    private List<RankedLineUp> LineUps() => [.. _teams.Values.Select(team => team.LineUp).OfType<RankedLineUp>().Distinct()];

    private JsonObject? Enter(RankedLineUp lineUp, TaskRequest request)
    {
        // Only the first player to arrive opens the room. The timer starts with it unless already
        // running, and FinishedMatches stops it once no line-up has a room.
        lineUp.Room ??= Open(lineUp);
        _settling ??= options.Time.CreateTimer(_ => SettleUnasked(), null, SettlingPeriod, SettlingPeriod);
        _turnedAway.Tell(request.UserId);
        var reply = lineUp.Room.PairingReply(request.UserId, request.Host);
        reply?["status"] = (int)RankedStatus.Playing;
        return reply;
    }

    /// <summary>The match goes on without those who cannot come: they leave the queue, and their seats go back to stand-ins.</summary>
    private BattleRoom Open(RankedLineUp lineUp)
    {
        // Must precede the reading of Seats below, or the room would open with the absent still in
        // it. They keep their entry without a line-up, so Status then answers Idle.
        foreach (var absent in _turnedAway.Among(lineUp.Seats, rooms))
            _teams[absent.UserId].LeaveLineUp();
        return rooms.Open(RoomMode.Ranked, RoomArena.High, lineUp.Seats);
    }

    private void ForgetTheSilent()
    {
        var heardSince = clock.Now - Patience;
        // Idle teams and players in a match do not lapse. Someone last heard 31 seconds ago is
        // dropped even when this request is their own, since TeamOf renews LastHeard only later;
        // at exactly 30 they stay. The copy lets the loop remove from _teams.
        foreach (var team in _teams.Values.Where(team => team.LineUp is { Room: null } && team.LastHeard < heardSince).ToList())
        {
            team.LeaveLineUp();
            _teams.Remove(team.Player.UserId);
        }
    }

    /// <summary>A player's entry for a ranked match. Its mates are found for it.</summary>
    private sealed class Team(string id, Seat player)
    {
        public string Id => id;

        public Seat Player { get; set; } = player;

        public DateTimeOffset LastHeard { get; set; }

        /// <summary>Null while the team is not being matched.</summary>
        public RankedLineUp? LineUp { get; set; }

        public void LeaveLineUp()
        {
            LineUp?.Remove(Player.UserId);
            LineUp = null;
        }
    }
}
