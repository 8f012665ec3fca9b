using static Velmoro.Client.Team5v5Manager.TEAM_STATE;
using Body = System.Text.Json.Nodes.JsonObject;

namespace Velmoro.Client;

/// <summary>The client of five-against-five teams: it keeps the team, polls it, and follows its pairing into the match.</summary>
public sealed partial class Team5v5Manager : TeamClient<Team5v5Manager>
{
    private const float PollSeconds = 1;
    private const EArenaType Arena = EArenaType.eHeigh;

    /// <summary>The invitation that was accepted last: who sent it, and for which team.</summary>
    public string m_strFromUserId = "", m_strFromTeamId = "";

    private bool m_bUpdateFinished = true;

    public enum TEAM_STATE
    {
        TEAM_STATE_None = -2,
        TEAM_STATE_Error = -1,
        TEAM_STATE_Concentrate = 0,
        TEAM_STATE_Pairing_Mate = 1,
        TEAM_STATE_Pairing_Enemy = 2,
        TEAM_STATE_CountDown = 3,
        TEAM_STATE_TO_GC = 4,
        TEAM_STATE_InGame = 5,
        TEAM_STATE_End = 6,
        TEAM_STARE_RETURN_Concentrate = 7,
        TEAM_STARE_CancelPair = 8,
    }

    public TEAM_STATE Team_State { get; private set; } = TEAM_STATE_None;

    /// <summary>The poll asks about the pairing in place of the team.</summary>
    public bool StartPair { get; set; }

    public bool BeKickOffed { get; private set; }

    /// <summary>The text that the player is shown when the pairing has ended.</summary>
    public string EndNotice { get; private set; } = "end_of_5v5_tips";

    public bool IsGathering => Team_State is TEAM_STATE_Concentrate or TEAM_STARE_RETURN_Concentrate or TEAM_STARE_CancelPair;

    /// <summary>From the start of the pairing into the match.</summary>
    public bool IsUnderWay => Team_State is >= TEAM_STATE_Pairing_Mate and <= TEAM_STATE_InGame;

    /// <summary>Whether the device has a network that a team can use; the caller tells the player when not.</summary>
    public static bool checkNetwork() => DeviceHelper.isNetworkReady();

    /// <summary>Polls the team or its pairing. The panel that shows the team calls this every frame.</summary>
    public void update()
    {
        m_fPassingTime += Clock.Delta;
        if (m_fPassingTime < PollSeconds || !m_bUpdateFinished)
            return;
        m_fPassingTime = 0;
        if (!checkNetwork())
        {
            NetManager.Instance.ShowNoConnectionOfPoll();
            return;
        }
        m_bUpdateFinished = false;
        if (StartPair)
            updatePair();
        else
            updateTeam();
    }

    public override void reset()
    {
        base.reset();
        _failingSince = null;
        (Team_State, m_strTeamId, StartPair, BeKickOffed, m_bUpdateFinished) = (TEAM_STATE_None, "", false, false, true);
        EndNotice = "end_of_5v5_tips";
    }

    protected override void Refresh(TeamMemModel slot, TeamMemModel member) => slot.skinId = member.skinId;

    protected override void checkKickOff()
    {
        if (HasMember(Account.UserId))
            return;
        BeKickOffed = true;
        ForgetPairData();
    }

    private Body Request() => new() { ["userId"] = Account.UserId, ["teamId"] = m_strTeamId };

    private void updateTeam() => Send(HttpTaskType.HttpTaskType_UPDATE_5V5TEAM, responseUpdateTeam, Request());

    private void responseUpdateTeam(NetData reply)
    {
        m_bUpdateFinished = true;
        if (!ReceiveOutsideMatch(reply, ReportHttpTaskType.HttpTaskType_UPDATE_5V5TEAM, "轮询回调"))
            return;
        if (reply.Read<Team5v5DataContent>() is not { IsAccepted: true, data: var team })
        {
            TeamNetFail(reply, ErrorNetType.eError_5v5_update_team_fail);
            return;
        }
        GameLogic.ModeManager.setModeType(EModeType.e5V5Limited);
        Adopt(team);
        AnnounceChange();
    }

    private void Adopt(Team5v5BaseData team)
    {
        Team_State = team.state == (int)TEAM_STATE_TO_GC ? TEAM_STATE_CountDown : (TEAM_STATE)team.state;
        StartPair = IsUnderWay || (StartPair && Team_State != TEAM_STARE_CancelPair);
        m_strTeamId = team.teamId;
        insertCaptainInHead(team.m_mapMembers);
        updateList(team.m_mapMembers);
    }

    /// <summary>A member who has become captain moves up from their own slot.</summary>
    private void insertCaptainInHead(OrderedDictionary<int, TeamMemModel> members)
    {
        if (CaptainOf(members) is not { } captain)
            return;
        bool isMe = captain.userId == Account.UserId;
        m_bDataChanged |= isMe != IsCaptain || m_aryMembers[0].userId != captain.userId;
        IsCaptain = isMe;
        m_aryMembers.Find(slot => slot.userId == captain.userId)?.reset();
        m_aryMembers[0].CopyFrom(captain);
    }

    private void AnnounceChange()
    {
        if (m_bDataChanged)
            EventDispatcher.instance.InvokeEvent(EventNameList.eEvent5v5DataChanged);
    }
}
