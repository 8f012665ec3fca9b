namespace Velmoro.Client;

/// <summary>The header of every team reply, group and five-against-five.</summary>
public class TeamBaseContent : ServerDataBaseContent;

/// <summary>The reply to the creation of a group.</summary>
public sealed class CreateTeamContent : TeamBaseContent
{
    public CreateTeamData? data;
}

/// <summary>The reply to the creation of a five-against-five team.</summary>
public sealed class Create5v5TeamContent : TeamBaseContent
{
    public Create5v5TeamData? data;
}

/// <summary>The reply to the dissolving of a team.</summary>
public sealed class DissolveTeamContent : TeamBaseContent
{
    public bool data;
}

/// <summary>The reply to a player who leaves a team.</summary>
public sealed class QuitTeamContent : TeamBaseContent
{
    public bool data;
}

/// <summary>The reply to a captain who starts the pairing.</summary>
public sealed class StartPair5v5TeamContent : TeamBaseContent
{
    public bool data;
}

/// <summary>The reply to a captain who removes a member of a five-against-five team.</summary>
public sealed class KickOff5v5DataContent : TeamBaseContent
{
    public bool data;
}

/// <summary>The reply to a join, a kick or a poll of a group.</summary>
public sealed class JoinTeamContent : ServerDataBaseContent<JoinTeamData>;

/// <summary>A group with its arena.</summary>
public sealed class JoinTeamData : TeamBaseData
{
    public int roomType;
}

/// <summary>The reply to a join or a poll of a five-against-five team.</summary>
public sealed class Team5v5DataContent : ServerDataBaseContent<Team5v5BaseData>;

/// <summary>A group that was just created.</summary>
public sealed class CreateTeamData : TeamBaseData;

/// <summary>A five-against-five team that was just created.</summary>
public sealed class Create5v5TeamData : Team5v5BaseData;

/// <summary>A group as a reply describes it.</summary>
public class TeamBaseData : TeamRoster
{
    public string groupId = "";
}

/// <summary>A five-against-five team as a reply describes it.</summary>
public class Team5v5BaseData : TeamRoster
{
    public string teamId = "";
    public int roomType;

    /// <summary>The captain is whoever the team names as its leader, whatever the members say themselves.</summary>
    protected override int RoleOf(TeamMemModel member) =>
        member.userId == leaderUserId ? TeamMemModel.Captain : TeamMemModel.Member;
}

/// <summary>What the replies about both kinds of team share.</summary>
public abstract class TeamRoster
{
    public long createTime;
    public int leaderUserId;
    public int number;
    public int state;

    /// <summary>The JSON of a list of <see cref="TeamMemModel"/>.</summary>
    public string members = "";

    /// <summary>The members by user id, in the reply's order, without empty slots and repeats.</summary>
    public OrderedDictionary<int, TeamMemModel> m_mapMembers => field ??= ReadMembers();

    protected virtual int RoleOf(TeamMemModel member) => member.leader;

    private OrderedDictionary<int, TeamMemModel> ReadMembers()
    {
        var map = new OrderedDictionary<int, TeamMemModel>();
        foreach (var item in JsonTree.Parse(members).Items)
        {
            if (item.To<TeamMemModel>() is { userId: > 0 } member && map.TryAdd(member.userId, member))
                member.leader = RoleOf(member);
        }
        return map;
    }
}

/// <summary>One slot of a team.</summary>
public sealed class TeamMemModel
{
    public const int Member = 1, Captain = 2;

    public int leader = Member;
    public string nick = "";
    public int skinId;

    /// <summary>0 or less in an empty slot.</summary>
    public int userId;

    public int eid;
    public int index;

    public bool isCaptain() => leader == Captain;

    public void reset() => (leader, nick, skinId, userId, eid) = (Member, "", 0, 0, 0);

    /// <summary>Takes a member into this slot, which keeps its index.</summary>
    public void CopyFrom(TeamMemModel member) =>
        (leader, nick, skinId, userId, eid) = (member.leader, member.nick, member.skinId, member.userId, member.eid);
}
