namespace Velmoro.Client;

/// <summary>The reply with the player's recent team mates.</summary>
public sealed class SyncRecentMateList : ServerDataBaseContent<RecentMateListData>;

/// <summary>The player's recent team mates.</summary>
public sealed class RecentMateListData
{
    /// <summary>The JSON of a list of <see cref="RecentMateModel"/>.</summary>
    public string r_teams = "";

    public List<RecentMateModel> m_mapMembers => field ??= Json.ReadOrNew<List<RecentMateModel>>(r_teams);
}

/// <summary>One recent team mate.</summary>
public sealed class RecentMateModel
{
    public int uid = -1;
    public string uname = "";

    /// <summary>0 and 2 can be invited, 1 is in a team or a match, anything else is offline.</summary>
    public int state = -1;

    /// <summary>The skin id of the avatar.</summary>
    public int icon;
}
