/*
 * Holds invitations in memory from the request that sends one to the guest's next request for
 * messages. Invite adds a regular of the host's to the team's expected fighters at once, and
 * queues an entry for a player the host has met. Deliver hands the guest what is still fresh and
 * takes it off the queue. Both work on one list under one lock.
 */
namespace Velmoro.Server;

/// <summary>Carries invitations to a player's recent mates. The server's own fighters always accept.</summary>
public sealed class Invitations(ServerClock clock, FiveTeams teams, RecentMates mates) : Feature
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private readonly List<Invitation> _waiting = [];

    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.Invite, Invite);
        tasks.Map(TaskCode.Messages, request => Deliver(request.UserId));
    }

    private object Invite(TaskRequest request)
    {
        var (teamId, guest) = (request.Text("fromTeamId"), request.Int("toUser"));

        // The sender's name is the account's, whatever the request claims.
        var host = teams.MemberOf(teamId, request.Int("fromUser"));
        if (mates.RegularsOf(host.UserId).FirstOrDefault(seat => seat.UserId == guest) is { } standIn)
        {
            teams.Expect(teamId, standIn);
            return true;
        }
        if (!mates.PlayersKnownTo(host.UserId).Contains(guest))
            throw Refusal.NotAllowed("not a recent mate");

        lock (_lock)
        {
            // A second invitation from the same host replaces the first, even for another team.
            // Stale entries of other guests go here too, as Deliver clears only those of the guest
            // who asks.
            _waiting.RemoveAll(earlier => IsStale(earlier) || (earlier.Guest == guest && earlier.Host.UserId == host.UserId));
            _waiting.Add(new Invitation(host, guest, teamId, clock.Now));
        }
        return true;
    }

    private object Deliver(int userId)
    {
        lock (_lock)
        {
            var due = _waiting.Where(each => each.Guest == userId && !IsStale(each));
            // The query is lazy, so it must be written out before the removal below, or it would
            // find nothing.
            string msessage = WireJson.Write(due.Select(each => new
            {
                toUser = $"{userId}",
                fromUser = each.Host.UserId,
                fromUserName = each.Host.Name,
                fromTeamId = each.TeamId,
            }));
            _waiting.RemoveAll(each => each.Guest == userId);
            return new { msessage };
        }
    }

    private bool IsStale(Invitation invitation) => clock.Now - invitation.Time > Lifetime;

    private sealed record Invitation(Seat Host, int Guest, string TeamId, DateTimeOffset Time);
}
