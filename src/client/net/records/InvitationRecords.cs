namespace Velmoro.Client;

/// <summary>The reply with the invitations that wait for the player.</summary>
public sealed class InvitationNotice : ServerDataBaseContent<InvitationNoticeList>;

/// <summary>The invitations that wait for the player.</summary>
public sealed class InvitationNoticeList
{
    /// <summary>The JSON of a list of <see cref="InvitationNoticeModel"/>.</summary>
    public string msessage = "";

    public List<InvitationNoticeModel> m_mapMsessage => field ??= Json.ReadOrNew<List<InvitationNoticeModel>>(msessage);
}

/// <summary>One invitation into a five-against-five team.</summary>
public sealed class InvitationNoticeModel
{
    public int fromUser;
    public string fromUserName = "";
    public string fromTeamId = "";
}
