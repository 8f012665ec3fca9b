/*
 * Sends the requests that create, join, leave or dissolve a group, and takes the server's answers
 * into the shared team state. Creating and joining store the caller's handler, and both end in
 * Enter on success, which fills the slots and then answers. Kicking adopts the group that the
 * server returns, while quitting and dissolving end in EndAs. Between a leave request and its
 * reply, m_bLeaving is set.
 */
using static Velmoro.Client.ERROR_CODE;
using static Velmoro.Client.ErrorNetType;
using static Velmoro.Client.TeamManager.TEAM_STATE;
using Body = System.Text.Json.Nodes.JsonObject;

namespace Velmoro.Client;

// Into a group and out of it.
public sealed partial class TeamManager
{
    /// <summary>
    /// The numbers are sent as opType, so they must stay as the server knows them. Dissolving uses
    /// Leave too.
    /// </summary>
    private enum Operation { Join = 1, Kick = 2, Leave = 3 }

    public void createTeam(EventHandler? handler)
    {
        (IsCaptain, m_handler) = (true, handler);
        var request = Request(AgeManager.Instance.arenaType);
        // Request fills in m_strTeamId, which may still name an earlier group, so it is emptied
        // for a new one.
        request["groupId"] = "";
        Send(HttpTaskType.HttpTaskType_CREATE_TEAM, responseCreateTeam, request);
    }

    public void joinTeam(string teamId, EventHandler? handler)
    {
        (IsCaptain, m_strTeamId, m_handler) = (false, teamId, handler);
        // Request reads m_strTeamId, so the id has to be stored before this call.
        Send(HttpTaskType.HttpTaskType_JOIN_TEAM, responseJoinTeam, Request(Operation.Join));
    }

    public void kickOffMember(int memberId)
    {
        if (!IsCaptain)
            return;
        var request = Request(Operation.Kick);
        request["kickUid"] = memberId;
        Send(HttpTaskType.HttpTaskType_KICKOFF, responsekickOffMember, request);
    }

    public void dissolveTeam()
    {
        if (!IsCaptain)
            return;
        m_bLeaving = true;
        Send(HttpTaskType.HttpTaskType_DISSOLVE, responseDissolveTeam, Request(Operation.Leave));
    }

    public void quitTeam()
    {
        // A captain cannot quit and leaves through dissolveTeam; the two methods exclude each
        // other.
        if (IsCaptain)
            return;
        m_bLeaving = true;
        Send(HttpTaskType.HttpTaskType_QUIT_TEAM, responseQuitTeam, new()
        {
            ["userId"] = Account.UserId,
            ["roomType"] = 0,
            ["groupId"] = m_strTeamId,
            ["skinId"] = Account.SkinId,
            ["opType"] = (int)Operation.Leave,
        });
    }

    private Body Request(EArenaType arena = 0) =>
        new() { ["userId"] = Account.UserId, ["roomType"] = (int)arena, ["skinId"] = Account.SkinId, ["groupId"] = m_strTeamId };

    private Body Request(Operation operation)
    {
        // Picks the overload with the arena, whose default sends roomType 0.
        var request = Request();
        request["opType"] = (int)operation;
        return request;
    }

    private void responseCreateTeam(NetData reply)
    {
        Receive(reply, ReportHttpTaskType.HttpTaskType_CREATE_TEAM, "建队回调");
        var content = reply.Read<CreateTeamContent>();
        // Code 0 without data does not count as a group and goes on to the failure branch.
        if (content is { code: 0, data: { } group })
        {
            Play.pairJsonData = reply.ReadTree();
            Enter(group, AgeManager.Instance.arenaType);
        }
        else if (!DemandsUpdate(content.code))
        {
            m_emTeamState = TEAM_STATE_Error;
            TeamNetFail(reply, eError_create_Team_Fail);
            // ERROR_CODE_USER_ERROR makes CreateTeamPanelManager register the player again and
            // retry; other codes become a network error.
            Answer(false, content.code == UnknownUser ? ERROR_CODE_USER_ERROR : ERROR_CODE_Net_Error);
        }
    }

    private void responseJoinTeam(NetData reply)
    {
        Receive(reply, ReportHttpTaskType.HttpTaskType_JOIN_TEAM, "加入队伍回调");
        var content = reply.Read<JoinTeamContent>();
        if (content.IsAccepted)
        {
            // The arena comes from the reply, since the group's creator chose it and not the
            // player who joins.
            Enter(content.data, (EArenaType)content.data.roomType);
        }
        else if (!DemandsUpdate(content.code))
        {
            TeamNetFail(reply, eError_join_team_fail);
            Answer(false, JoinError(reply, content.code));
        }
    }

    private void Enter(TeamBaseData group, EArenaType arena)
    {
        ChooseMatch(EModeType.eTeamLimited, arena);
        // Clears members of an earlier group before the new ones are filled in.
        m_aryMembers.ForEach(slot => slot.reset());
        insertCaptainInHead(group.m_mapMembers);
        Adopt(group);
        World.m_bIsTeamBattle = true;
        // Answers last, because the handler may open the group's panel, which needs the members
        // and mode in place.
        Answer(true);
    }

    private void insertCaptainInHead(OrderedDictionary<int, TeamMemModel> members)
    {
        // Without a captain in the list, the first slot stays as the reset left it.
        if (CaptainOf(members) is { } captain)
            m_aryMembers[0].CopyFrom(captain);
    }

    private void responsekickOffMember(NetData reply)
    {
        Receive(reply, ReportHttpTaskType.HttpTaskType_KICKOFF, "踢人回调");
        // A refused kick leaves the members as they were.
        if (reply.Read<JoinTeamContent>() is not { IsAccepted: true, data: var group })
        {
            TeamNetFail(reply, eError_kickoff_fail);
            return;
        }
        RoomType = (EArenaType)group.roomType;
        Adopt(group);
    }

    private void responseDissolveTeam(NetData reply)
    {
        Receive(reply, ReportHttpTaskType.HttpTaskType_DISSOLVE, "解散回调");
        // Cleared before the result is read, so a failed request does not leave the group marked
        // as being left.
        m_bLeaving = false;
        if (reply.Read<DissolveTeamContent>().code == 0)
            EndAs(TEAM_STATE_Dissolve);
        else
            TeamNetFail(reply, eError_dissolve_fail);
    }

    private void responseQuitTeam(NetData reply)
    {
        Receive(reply, ReportHttpTaskType.HttpTaskType_QUIT_TEAM, "退出队伍回调");
        m_bLeaving = false;
        // Needs data to be true as well: code 0 with false is treated as a failure.
        if (reply.Read<QuitTeamContent>() is { code: 0, data: true })
            EndAs(TEAM_STATE_End);
        else
            TeamNetFail(reply, eError_quit_team_fail);
    }

    private void EndAs(TEAM_STATE state)
    {
        reset();
        // Set after reset, so that the final state stands whatever reset leaves there.
        m_emTeamState = state;
        World.m_bIsTeamBattle = false;
    }
}
