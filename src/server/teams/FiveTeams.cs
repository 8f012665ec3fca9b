/*
 * Handles the team tasks, each wrapped by the register's InTurn, and keeps the teams in that
 * register. Requests about an existing team go through TeamOf, which first brings the team up to
 * date, as there is no timer for it here. Create and Operate gather the players; the pairing half
 * of the class then puts teams into a matchup and opens their room. Release takes a team out of
 * its matchup before the player goes, while Part only removes the player.
 */
namespace Velmoro.Server;

/// <summary>The five-against-five teams, from their gathering into their match.</summary>
public sealed partial class FiveTeams(
    ServerSettings settings, ServerClock clock, AccountStore accounts, BattleRooms rooms, RecentMates mates) : Feature
{
    private const int IdLength = 10;
    private const int Join = 1, Leave = 2, Kick = 3;
    private const RoomArena Arena = RoomArena.High;

    private readonly TeamSettings _settings = settings.Read<TeamSettings>("teams");
    private readonly PartyRegister<Team> _teams = new(IdLength, clock, accounts, mates);
    private readonly TurnedAway _turnedAway = new();

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.TeamCreate, _teams.InTurn(Create));
        tasks.Map(TaskCode.TeamState, _teams.InTurn(request => Describe(TeamOf(request))));
        tasks.Map(TaskCode.TeamOperation, _teams.InTurn(Operate));
        tasks.Map(TaskCode.TeamStartPairing, _teams.InTurn(StartPairing));
        tasks.Map(TaskCode.TeamPairing, _teams.InTurn(PollPairing));
        tasks.Map(TaskCode.TeamCancelPairing, _teams.InTurn(StopPairing));
    }

    /// <summary>The seat of a member of a team.</summary>
    /// <exception cref="Refusal">There is no such team, or no such member.</exception>
    public Seat MemberOf(string teamId, int userId)
    {
        // The public methods are not wrapped by InTurn as the tasks are, so they take the
        // register's lock themselves.
        lock (_teams.Lock)
            return _teams.Get(teamId).Members.Find(seat => seat.UserId == userId) ?? throw Refusal.NotAllowed("not in that team");
    }

    /// <summary>Has one of the server's fighters join shortly, if the team then still has a seat for it.</summary>
    public void Expect(string teamId, Seat standIn)
    {
        // Only the due time is noted here. TeamOf seats the fighter at the first request that
        // comes at or after it.
        lock (_teams.Lock)
            _teams.Get(teamId).Expected.TryAdd(standIn, clock.Now.AddSeconds(_settings.AcceptAfter));
    }

    private static object Describe(Team team) => new
    {
        teamId = team.Id,
        createTime = team.CreateTime,
        leaderUserId = team.CaptainId,
        number = team.Members.Count,
        state = team.State,
        roomType = Arena,
        members = WireJson.Write(Party.Describe(team.Members, team.CaptainId)),
    };

    private static void RequireGathering(Team team)
    {
        if (team.State != TeamState.Gathering)
            throw team.State == TeamState.Playing ? TeamRefusal.Playing() : TeamRefusal.Pairing();
    }

    private Seat SeatOf(TaskRequest request) => rooms.SeatFor(request);

    private Team TeamOf(TaskRequest request)
    {
        var team = _teams.Get(request.Text("teamId"));
        // Once its battle is finished a team counts as unknown, although it may still be in the
        // register.
        if (team.Matchup?.Room is { IsFinished: true })
            throw TeamRefusal.UnknownTeam();
        // The list is a copy because the loop removes from Expected. A fighter that is due is
        // struck off even when the team is full or no longer gathering, so it does not turn up
        // later.
        foreach (var (standIn, _) in team.Expected.Where(expected => expected.Value <= clock.Now).ToList())
        {
            team.Expected.Remove(standIn);
            if (team.State == TeamState.Gathering && team.Members.Count < Party.Size)
                team.Admit(standIn);
        }
        return team;
    }

    private object Create(TaskRequest request)
    {
        var team = _teams.Add(id => new Team(id, SeatOf(request), clock.Now));
        LeaveAllBut(team, request.UserId);
        return Describe(team);
    }

    private object Operate(TaskRequest request)
    {
        var team = TeamOf(request);
        // This holds for leaving too: while a team is pairing, its players leave through
        // StopPairing instead.
        RequireGathering(team);
        switch (request.Int("opType"))
        {
            case Join:
                team.Admit(SeatOf(request));
                // Leaving comes after joining, so that a player whose admission throws keeps the
                // earlier team.
                LeaveAllBut(team, request.UserId);
                _teams.Introduce(team.Members);
                return Describe(team);
            case Leave:
                Release(team, request.UserId);
                return true;
            case Kick:
                team.Kick(request.UserId, request.Int("kickUid"));
                return true;
            default:
                throw Refusal.Malformed("there is no such operation");
        }
    }

    private void LeaveAllBut(Team kept, int userId)
    {
        // Teams whose match already has a room are left as they are. The copy is needed because
        // Release can remove a team from the register during the loop.
        foreach (var earlier in _teams.All.Where(team => team != kept && team.Has(userId) && team.Matchup?.Room is null).ToList())
            Release(earlier, userId);
    }

    /// <summary>The team gathers again, without the player.</summary>
    private void Release(Team team, int userId)
    {
        // Withdrawing the team comes first, as its matchup was made for the old members.
        // LeaveOutTheAbsent calls Part directly instead, so that the remaining players keep their
        // place in the match.
        team.Matchup?.Release(team);
        Part(team, userId);
    }

    /// <summary>The team goes on under the player who has been in it longest. It ends with its last player.</summary>
    private void Part(Team team, int userId)
    {
        team.Remove(userId);
        // The first player in the list moves to the front and the server's fighters are passed
        // over: fighter A, player B, fighter C becomes B, A, C. With only fighters left, the team
        // is removed.
        if (team.Members.Find(seat => !seat.IsStandIn) is { } captain)
        {
            team.Members.Remove(captain);
            team.Members.Insert(0, captain);
        }
        else
        {
            _teams.Remove(team);
        }
    }
}
