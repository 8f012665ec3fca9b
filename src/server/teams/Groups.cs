/*
 * Runs a group through three tasks, each wrapped by the register's InTurn: one creates or polls
 * it, one joins, kicks or leaves, and one starts the battle. Requests about an existing group go
 * through GroupOf, which notes that the asker is alive and drops silent members. Nothing here runs
 * on a timer, so both that and the sending of a mate wait for a request. A group is over once it
 * is dissolved or has a room, and from then on it takes nobody in and drops nobody for silence.
 */
namespace Velmoro.Server;

/// <summary>Gathers friends under a short id and opens a room for them. A captain who stays alone is sent a mate.</summary>
public sealed class Groups(
    ServerSettings settings, ServerClock clock, AccountStore accounts, BattleRooms rooms, RecentMates mates) : Feature
{
    private const int IdLength = 5;
    private const int Join = 1, Kick = 2, Leave = 3;

    /// <summary>A member who has not polled for so long has closed the game.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TeamSettings _settings = settings.Read<TeamSettings>("teams");
    private readonly PartyRegister<Group> _groups = new(IdLength, clock, accounts, mates);

    private enum State { Waiting = 0, Enough = 1, Begun = 2, Dissolved = 4 }

    public override void MapTasks(TaskRouter tasks)
    {
        // An empty group id asks for a new group; with an id, the same task is the regular poll.
        tasks.Map(TaskCode.GroupState, _groups.InTurn(asked => asked.Text("groupId") is "" ? Create(asked) : Poll(asked)));
        tasks.Map(TaskCode.GroupOperation, _groups.InTurn(Operate));
        tasks.Map(TaskCode.GroupStart, _groups.InTurn(Start));
    }

    /// <summary>
    /// A group with a room is over and so is described as dissolved. Poll therefore tries
    /// PairingReply first, and comes here only when that gives nothing.
    /// </summary>
    private static object Describe(Group group) => new
    {
        groupId = group.Id,
        createTime = group.CreateTime,
        leaderUserId = group.CaptainId,
        number = group.Members.Count,
        state = group.IsOver ? State.Dissolved : group.Members.Count > 1 ? State.Enough : State.Waiting,
        roomType = group.Arena,
        members = WireJson.Write(Party.Describe(group.Members, group.CaptainId)),
    };

    /// <summary>Without the members' text, which would not survive the client's stripping of backslashes.</summary>
    private static object? PairingReply(Group group, TaskRequest request)
    {
        // Null while there is no room, and when the room has no reply for this player; the callers
        // decide what that means.
        var reply = group.Room?.PairingReply(request.UserId, request.Host);
        reply?.SetAll(new { groupId = group.Id, state = State.Begun });
        return reply;
    }

    private Seat SeatOf(TaskRequest request) => rooms.SeatFor(request);

    private Group GroupOf(TaskRequest request)
    {
        var group = _groups.Get(request.Text("groupId"));
        // The asker's time is renewed before the absent are dropped, so that a member who returns
        // after a long silence is not put out by their own request.
        if (group.Has(request.UserId))
            group.LastSeen[request.UserId] = clock.Now;
        if (!group.IsOver)
            DropTheAbsent(group);
        return group;
    }

    private void DropTheAbsent(Group group)
    {
        // The server's fighters are admitted without an entry in LastSeen, so they never time out.
        // When the captain is the silent one, Release dissolves the group.
        foreach (var (userId, _) in group.LastSeen.Where(seen => clock.Now - seen.Value > Patience))
            group.Release(userId);
    }

    private object Create(TaskRequest request)
    {
        var arena = (RoomArena)request.Int("roomType");
        // A cast from a number to an enum is not checked by the language, so an undefined arena
        // has to be refused here, before a group is registered for it.
        if (!Enum.IsDefined(arena))
            throw Refusal.Malformed("there is no such arena");
        return Describe(_groups.Add(id => new Group(id, SeatOf(request), clock.Now, arena)));
    }

    private object Poll(TaskRequest request)
    {
        var group = GroupOf(request);
        // The wait is counted from the last poll that found company, or from the creation. With
        // GroupMateAfter at 20, a captain last in company at second 100 gets a mate at the first
        // poll from second 120 on. The mate is company too, so no second one follows.
        if (group.Members.Count > 1 || group.IsOver)
            group.LastInCompany = clock.Now;
        else if ((clock.Now - group.LastInCompany).TotalSeconds >= _settings.GroupMateAfter)
            group.Admit(rooms.StandIns(1, group.Members)[0]);
        return PairingReply(group, request) ?? Describe(group);
    }

    private object Operate(TaskRequest request)
    {
        var group = GroupOf(request);
        switch (request.Int("opType"))
        {
            case Join when group.IsOver:
                throw TeamRefusal.UnknownTeam();
            case Join:
                group.Admit(SeatOf(request));
                // Someone who left earlier still has the old time in LastSeen, and without this
                // renewal another member's next request could drop them again. A newcomer has no
                // entry yet, and would not be timed until their first poll.
                group.LastSeen[request.UserId] = clock.Now;
                return Describe(group);
            case Kick:
                group.Kick(request.UserId, request.Int("kickUid"));
                return Describe(group);
            case Leave:
                group.Release(request.UserId);
                return true;
            default:
                throw Refusal.Malformed("there is no such operation");
        }
    }

    private object Start(TaskRequest request)
    {
        var group = GroupOf(request);
        // Once there has been a room, any member may ask for a restart; otherwise only the captain
        // may start.
        bool isRestart = request.Int("isRestart", 0) != 0 && group.Room is not null && group.Has(request.UserId);
        if (!isRestart)
            group.RequireCaptain(request.UserId);
        // IsOver would be wrong here, since it is also true of a group that has a room and only
        // wants to restart.
        if (group.IsDissolved || group.Members.Count < 2)
            throw Refusal.NotAllowed("a group battle takes two");

        // A battle that still runs is kept, so a repeated start leads back into the same room;
        // only a missing or finished one is replaced.
        if (group.Room is null or { IsFinished: true })
        {
            group.Room = rooms.Open(RoomMode.Group, group.Arena, group.Members);
            _groups.Introduce(group.Members);
        }
        return PairingReply(group, request) ?? throw Refusal.NotAllowed("the battle has begun without this player");
    }

    private sealed class Group(string id, Seat captain, DateTimeOffset now, RoomArena arena) : Party(id, captain, now)
    {
        public RoomArena Arena => arena;

        /// <summary>
        /// Holds players only, by user id. The captain is entered at once, as the creation counts
        /// as the first sign of life.
        /// </summary>
        public Dictionary<int, DateTimeOffset> LastSeen { get; } = new() { [captain.UserId] = now };

        public DateTimeOffset LastInCompany { get; set; } = now;

        public BattleRoom? Room { get; set; }

        public bool IsDissolved { get; private set; }

        /// <summary>It gathers no more.</summary>
        public bool IsOver => IsDissolved || Room is not null;

        /// <summary>A dissolved group keeps its members, or each would believe that they had been kicked.</summary>
        public void Release(int userId)
        {
            if (userId == CaptainId)
                IsDissolved = true;
            else
                Remove(userId);
        }
    }
}
