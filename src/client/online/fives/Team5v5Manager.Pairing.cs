using static Velmoro.Client.ERROR_CODE;
using static Velmoro.Client.ErrorNetType;
using static Velmoro.Client.Team5v5Manager.TEAM_STATE;
using Body = System.Text.Json.Nodes.JsonObject;

namespace Velmoro.Client;

// The search for mates and rivals, up to the start of the match.
public sealed partial class Team5v5Manager
{
    private const int CancelOperator = 1, LeaveOperator = 2;
    private const float SecondsUntilLost = 10;

    /// <summary>The server's ids of the pairing, which every poll hands back.</summary>
    private long m_nTid, m_nTtid;

    private float? _failingSince;

    public void startPair(EventHandler? handler)
    {
        (m_handler, Team_State) = (handler, TEAM_STATE_Pairing_Mate);
        Send(HttpTaskType.HttpTaskType_START_PAIR_5V5, responsePair, Request());
    }

    public void cancelPair(EventHandler? handler)
    {
        (m_handler, Team_State, StartPair) = (handler, TEAM_STARE_CancelPair, false);
        StopPairing(leaves: false);
    }

    /// <summary>Null unless the server has agreed.</summary>
    private static TEAM_STATE? StateIn(JsonTree reply) => reply["code"].Int == 0 ? (TEAM_STATE?)reply["data"]["state"].Int : null;

    private static bool IsKnown(TEAM_STATE? state) => state is >= TEAM_STATE_Concentrate and <= TEAM_STARE_CancelPair;

    private Body PairRequest(EModeType mode)
    {
        var request = Request();
        (request["pairType"], request["tid"], request["ttid"], request["skinId"]) = ((int)mode, m_nTid, m_nTtid, Account.SkinId);
        return request;
    }

    private void responsePair(NetData reply)
    {
        if (!ReceiveOutsideMatch(reply, ReportHttpTaskType.HttpTaskType_START_PAIR_5V5, "startPair回调"))
            return;
        var content = reply.Read<StartPair5v5TeamContent>();
        if (content is { code: 0, data: true })
        {
            Team_State = TEAM_STATE_Pairing_Mate;
            Answer(true);
            return;
        }
        if (content.code != 0)
            TeamNetFail(reply, eError_5v5_start_pair_fail);
        // No search has begun that the panel could count down, and a poll brings back whatever the server did begin.
        Team_State = TEAM_STATE_Concentrate;
        Answer(false, reply._isSuccess ? ERROR_CODE_START_PAIR_ERROR : ERROR_CODE_Net_Error);
    }

    private void StopPairing(bool leaves)
    {
        var request = Request();
        request["operatorType"] = leaves ? LeaveOperator : CancelOperator;
        Send(HttpTaskType.HttpTaskType_CANCEL_PAIR_5V5, leaves ? responseQuitPair : responseCancelPair, request);
    }

    private void responseCancelPair(NetData reply)
    {
        if (StopsPairing(reply))
            Answer(true);
        else if (!IsInPlay)
            Answer(false, ERROR_CODE_Net_Error);
    }

    /// <summary>Keeps the caller's handler, as a leave does: the team room that asked resets the team when it hears.</summary>
    private void responseQuitPair(NetData reply)
    {
        bool hasLeft = StopsPairing(reply);
        if (!IsInPlay)
            m_handler?.Invoke(hasLeft, hasLeft ? ERROR_CODE_None : ERROR_CODE_Net_Error);
        if (hasLeft)
            ForgetPairData();
    }

    /// <summary>Whether the server has taken the team back to its gathering.</summary>
    private bool StopsPairing(NetData reply)
    {
        if (!ReceiveOutsideMatch(reply, ReportHttpTaskType.HttpTaskType_CANCEL_PAIR_5V5, "轮询回调"))
            return false;
        if (reply.Read<Pair5v5TeamContent>() is not { IsAccepted: true, data: var pairing })
        {
            TeamNetFail(reply, eError_5v5_cancel_pair_fail);
            return false;
        }
        updateList(pairing.m_mapMembers);
        (Team_State, StartPair) = (TEAM_STATE_Concentrate, false);
        return true;
    }

    private void updatePair() => Send(HttpTaskType.HttpTaskType_PAIR_5V5, responseUpdatePair, PairRequest(GameLogic.Mode));

    private void responseUpdatePair(NetData reply)
    {
        m_bUpdateFinished = true;
        if (!ReceiveOutsideMatch(reply, ReportHttpTaskType.HttpTaskType_PAIR_5V5, "轮询回调"))
            return;
        var tree = reply.ReadTree();
        if (StateIn(tree) == TEAM_STATE_InGame)
        {
            EnterMatch(reply);
            reset();
        }
        else if (reply.Read<Pair5v5TeamContent>() is { IsAccepted: true, data: var pairing } && IsKnown(StateIn(tree)))
        {
            _failingSince = null;
            Follow(pairing);
            AnnounceChange();
        }
        else if (BattleStartNet.IsCrowded(tree["code"].Int))
        {
            // The match went on without this player, or found no room; waiting would change nothing.
            (Team_State, IsCaptain, EndNotice) = (TEAM_STATE_End, false, "room_crowded");
        }
        else
        {
            if (!tree.Has("code"))
                TeamNetFail(reply, eError_5v5_update_pair_fail);
            GiveUpIfLost();
        }
    }

    /// <summary>A player cannot leave a pairing by themselves, so one that the server no longer tells of has to end.</summary>
    private void GiveUpIfLost()
    {
        _failingSince ??= Clock.Time;
        if (Clock.Time - _failingSince >= SecondsUntilLost)
            (Team_State, IsCaptain) = (TEAM_STATE_End, false);
    }

    private void Follow(Pair5v5TeamData pairing)
    {
        Team_State = (TEAM_STATE)pairing.state;
        if (Team_State is >= TEAM_STATE_Pairing_Mate and <= TEAM_STATE_CountDown)
            (m_nTid, m_nTtid) = (pairing.tid, pairing.ttid);
        if (Team_State == TEAM_STARE_RETURN_Concentrate)
            insertCaptainInHead(pairing.m_mapMembers);
        if (IsGathering)
            StartPair = false;
        if (IsGathering || IsUnderWay)
            updateList(pairing.m_mapMembers);
    }

    private void EnterMatch(NetData reply)
    {
        (World.m_bIsTeam55Battle, World.m_bIsTeamBattle) = (true, false);
        // The panel stays until the match begins, so that no frame shows the room before its ground.
        ChooseMatch(EModeType.e5V5Limited, Arena);
        StorePairing(reply);
        Play.uid = Account.UserId;
        NetManager.Instance.onConnectSocket();
    }
}
