using static Velmoro.Client.ErrorNetType;
using static Velmoro.Client.TeamManager.TEAM_STATE;

namespace Velmoro.Client;

/// <summary>The client of groups: friends who gather by an id, and play one timed room together.</summary>
public sealed partial class TeamManager : TeamClient<TeamManager>
{
    private const float PollSeconds = 0.5f;
    private const int PollTransportFailure = 101, PollWithoutCode = 102;

    private TEAM_STATE m_emTeamState = TEAM_STATE_None;
    private bool m_bIsUpdateTeamReceive = true;

    /// <summary>The player has asked to leave; a start or poll that was on its way must not lead them into the group's match.</summary>
    private bool m_bLeaving;

    public enum TEAM_STATE
    {
        TEAM_STATE_None = -2,
        TEAM_STATE_Error = -1,
        TEAM_STATE_Concentrate = 0,
        TEAM_STATE_Enough = 1,
        TEAM_STATE_HasBegin = 2,
        TEAM_STATE_End = 3,
        TEAM_STATE_Dissolve = 4,
        TEAM_STATE_Be_KickOff = 5,
    }

    /// <summary>A battle that has begun is seen by one reader only, who is to connect to it.</summary>
    public TEAM_STATE Team_State =>
        m_emTeamState == TEAM_STATE_HasBegin ? Interlocked.Exchange(ref m_emTeamState, TEAM_STATE_None) : m_emTeamState;

    private bool IsGathering => !m_bLeaving && m_emTeamState is TEAM_STATE_Concentrate or TEAM_STATE_Enough;

    /// <summary>Polls the group. Its panel calls this every frame.</summary>
    public void update()
    {
        if (!IsGathering)
            return;
        m_fPassingTime += Clock.Delta;
        if (m_fPassingTime < PollSeconds || !m_bIsUpdateTeamReceive)
            return;
        (m_fPassingTime, m_bIsUpdateTeamReceive) = (0, false);
        updateTeam();
    }

    /// <summary>The captain's own battle; or anyone's next one, when it is repeated.</summary>
    public void startTeamBattle(bool bRepeat)
    {
        if (!IsCaptain && !bRepeat)
            return;
        const EModeType mode = EModeType.eTeamLimited;
        GameLogic.ModeManager.setModeType(mode);
        var request = Request(Account.getArenaType());
        (request["type"], request["pairType"], request["isRestart"]) = ((int)mode, $"{(int)mode}", bRepeat ? 1 : 0);
        Send(HttpTaskType.HttpTaskType_TEAM_START, reply => responseTeamBattle(reply, bRepeat), request);
    }

    /// <summary>Keeps the group's id, which a repeated battle needs.</summary>
    public override void reset()
    {
        base.reset();
        m_emTeamState = TEAM_STATE_None;
        m_bLeaving = false;
    }

    protected override void checkKickOff()
    {
        if (HasMember(Account.UserId))
            return;
        m_emTeamState = TEAM_STATE_Be_KickOff;
        World.m_bIsTeamBattle = false;
    }

    private void Adopt(TeamBaseData group)
    {
        (m_emTeamState, m_strTeamId) = ((TEAM_STATE)group.state, group.groupId);
        updateList(group.m_mapMembers);
    }

    private void updateTeam() => Send(HttpTaskType.HttpTaskType_CREATE_TEAM, responseUpdateTeam, Request());

    private void responseUpdateTeam(NetData reply)
    {
        m_bIsUpdateTeamReceive = true;

        // A poll can land after the battle has been started, or the group left.
        if (!ReceiveOutsideMatch(reply, ReportHttpTaskType.HttpTaskType_CREATE_TEAM, "轮询回调") || !IsGathering)
            return;
        var tree = reply.ReadTree();
        if (!reply._isSuccess)
            reply.ReportFailure(PollTransportFailure);
        else if (!tree.Has("code"))
            BattleStartNet.ReportRefusal(PollWithoutCode, reply._data, reply);
        if (tree["code"].Int != 0 || tree["data"]["state"].Int is not { } state)
            return;

        GameLogic.ModeManager.setModeType(EModeType.eTeamLimited);
        m_emTeamState = (TEAM_STATE)state;
        if (m_emTeamState == TEAM_STATE_HasBegin)
            StorePairing(reply);
        else if (reply.Read<JoinTeamContent>().data is { } group)
            Adopt(group);
    }

    private void responseTeamBattle(NetData reply, bool isRestart)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_TEAM_START);

        // The second reply to a double click finds the first one's match being connected.
        if (!isRestart && (IsInPlay || !IsGathering))
            return;
        BattleStartNet.ReportProgress("开始团战回调");
        int? code = reply.ReadTree()["code"].Int;
        if (code == 0)
        {
            EnterBattle(reply);
            return;
        }

        TeamNetFail(reply, eError_start_battle_fail);
        if (code is not null)
        {
            ResultPanel.OpenHome();
            World.m_bIsTeamBattle = false;
            reset();
            ShowTip("room_crowded");
        }
        else if (isRestart)
        {
            reStartBattleFail();
        }
    }

    private void EnterBattle(NetData reply)
    {
        reset();
        Account.setIsFirstGame();
        // The panel stays until the match begins, so that no frame shows the room before its ground.
        StorePairing(reply);
        NetManager.Instance.onConnectSocket();
    }

    private void reStartBattleFail() => TeamTipsSelected.Ask(TeamTipsSelected.TryAgain, (_, button) =>
    {
        if (button == TeamTipsSelected.Confirmed)
        {
            UIManager.PopUI();
            startTeamBattle(true);
            return;
        }
        ResultPanel.OpenHome();
        World.resetAndPause(bClearData: true, bQuitWs: true);
        reset();
    });
}
