namespace Velmoro.Server;

// A pairing is found by the player and the team's id alone: its own ids are stale in a client that has been restarted.
public sealed partial class FiveTeams
{
    private const int LeaveOperator = 2;

    private long _lastMatchup;

    private static object DescribeSide(Team team)
    {
        var matchup = team.Matchup;
        List<Team> side = matchup?.SideOf(team) ?? [team];
        List<Seat> fillers = [.. matchup?.FillersOf(side) ?? []];
        int secondsToGo = (int)Math.Ceiling(matchup?.SecondsToGo ?? 0);

        // The asker's team comes first, since the client takes the first captain for its own.
        var teams = side.OrderBy(each => each != team).Select(each => Entry(each.Id, each.Members, each.CaptainId));
        return new
        {
            state = matchup?.State ?? TeamState.GatheringAgain,
            dataList = teams.Append(Entry("", fillers, captainId: 0)).ToList(),
            playerCount = side.Sum(each => each.Members.Count) + fillers.Count,
            tid = matchup?.Id ?? 0,
            ttid = matchup?.Id ?? 0,
            countDownTime = secondsToGo,
            wariDiffTime = secondsToGo,
        };

        static object Entry(string teamId, List<Seat> seats, int captainId) =>
            new { teamId, leaderUserId = captainId, number = seats.Count, teamMembers = Party.Describe(seats, captainId) };
    }

    private object StartPairing(TaskRequest request)
    {
        var team = TeamOf(request);
        team.RequireCaptain(request.UserId);
        if (team.Matchup is null && !_teams.All.Any(other => other.Matchup?.TryAdmit(team) == true))
            new Matchup(++_lastMatchup, rooms.StandIns(2 * Party.Size, team.Members), _settings, clock).TryAdmit(team);
        return true;
    }

    private object StopPairing(TaskRequest request)
    {
        var team = TeamOf(request);
        if (team.State == TeamState.Playing)
            throw TeamRefusal.Playing();
        if (request.Int("operatorType") != LeaveOperator)
        {
            team.RequireCaptain(request.UserId);
            team.Matchup?.Release(team);
        }
        else if (team.Has(request.UserId))
        {
            Release(team, request.UserId);
        }
        return DescribeSide(team);
    }

    private object PollPairing(TaskRequest request)
    {
        _turnedAway.Tell(request.UserId);
        var team = TeamOf(request);
        int place = team.Members.FindIndex(seat => seat.UserId == request.UserId);
        if (place >= 0)
            team.Members[place] = SeatOf(request);
        if (team.Matchup is not { State: TeamState.Playing } matchup)
            return DescribeSide(team);

        matchup.Room ??= Open(matchup);
        _turnedAway.Tell(request.UserId);
        var reply = matchup.Room?.PairingReply(request.UserId, request.Host) ?? throw TeamRefusal.UnknownTeam();
        reply["state"] = (int)TeamState.Playing;
        return reply;
    }

    /// <summary>None while no player can come.</summary>
    private BattleRoom? Open(Matchup matchup)
    {
        LeaveOutTheAbsent(matchup);
        if (!matchup.Lineups.SelectMany(lineup => lineup).Any(seat => !seat.IsStandIn))
            return null;
        foreach (var lineup in matchup.Lineups)
            _teams.Introduce(lineup);
        return rooms.Open(RoomMode.Sides, Arena, matchup.Lineups.SelectMany(lineup => lineup));
    }

    /// <summary>
    /// Whoever cannot come leaves their team, as if they had left it, and the server's fighters take their places in the
    /// match: the others need not wait for them, and they are in another match. A team that none of its players can come
    /// with leaves the match.
    /// </summary>
    private void LeaveOutTheAbsent(Matchup matchup)
    {
        foreach (var team in matchup.Teams.ToList())
        {
            foreach (var absent in _turnedAway.Among(team.Members, rooms))
                Part(team, absent.UserId);
            if (!team.Members.Exists(member => !member.IsStandIn))
                matchup.Release(team);
        }
    }
}
