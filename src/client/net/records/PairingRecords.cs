namespace Velmoro.Client;

/// <summary>The reply to a question about the pairing of a five-against-five team, or to its cancelling.</summary>
public sealed class Pair5v5TeamContent : ServerDataBaseContent<Pair5v5TeamData>;

/// <summary>How far a pairing has come, and the teams that it has gathered on the player's side.</summary>
public sealed class Pair5v5TeamData
{
    public List<Pair5v5TeamItemData?>? dataList;
    public long tid, ttid;
    public int state;

    /// <summary>The members of all teams by user id, in the reply's order, without empty slots and repeats.</summary>
    public OrderedDictionary<int, TeamMemModel> m_mapMembers => field ??= ReadMembers();

    private IEnumerable<Pair5v5TeamItemData> Teams => dataList?.OfType<Pair5v5TeamItemData>() ?? [];

    /// <summary>Empty when no team has that player.</summary>
    public string getTeamId(int userId) =>
        Teams.FirstOrDefault(team => team.teamMembers?.Exists(member => member?.userId == userId) == true)?.teamId ?? "";

    private OrderedDictionary<int, TeamMemModel> ReadMembers()
    {
        var map = new OrderedDictionary<int, TeamMemModel>();
        foreach (var team in Teams)
        {
            foreach (var member in team.teamMembers ?? [])
            {
                if (member is { userId: > 0 } && map.TryAdd(member.userId, member))
                    member.leader = member.userId == team.leaderUserId ? TeamMemModel.Captain : TeamMemModel.Member;
            }
        }
        return map;
    }
}

/// <summary>One team of a pairing.</summary>
public sealed class Pair5v5TeamItemData
{
    public int leaderUserId;
    public string teamId = "";
    public List<TeamMemModel?>? teamMembers;
}
