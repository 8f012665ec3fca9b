/*
 * Sends the requests that create, join and leave a team or remove a member, and turns the replies
 * into team state and an answer to the caller. Creating and joining both register the account
 * first through RegisterThen, whose callback sends the real request; an accepted reply leads to
 * Enter, which picks the match mode, clears leftover flags and adopts the team. The caller's
 * handler waits in m_handler from request to reply, so a second call before the reply replaces it.
 * A kick has no handler and leaves its outcome to the polling.
 */
using static Velmoro.Client.ERROR_CODE;
using static Velmoro.Client.ErrorNetType;
using static Velmoro.Client.Team5v5Manager.TEAM_STATE;
using Body = System.Text.Json.Nodes.JsonObject;

namespace Velmoro.Client;

// Into a team and out of it.
public sealed partial class Team5v5Manager
{
    private enum Operation { Join = 1, Leave = 2, Kick = 3 }

    private static NativeDataManager LocalData => NativeDataManager.Instance;

    public void createTeam(EventHandler? handler) => Create(handler, mayRetry: true);

    /// <summary>Follows an invitation, after the account's sync if that is due. Success opens the team's room.</summary>
    public void joinTeam(string teamId, string inviterId, EventHandler? handler)
    {
        if (FailsOffline(handler) || !ForcedUpdate.CheckVersion())
            return;
        AdoptTypedNickname();
        switch (Account.UserSynchroizedType)
        {
            // While a sync runs, the account is given the invitation and the handler; without a
            // handler no case matches and nothing is sent.
            case UserSynchroizedType.SynchronizedIng when handler is not null:
                Account.set5V5InviteFlagAndRquestPar(teamId, inviterId, handler);
                break;
            case UserSynchroizedType.NoSynchronized:
                // The join goes ahead whatever the sync reports, as its result is discarded.
                Account.checkAccountSync(_ =>
                {
                    UIManager.showLoading(false);
                    RegisterAndJoin(teamId, inviterId, handler);
                });
                break;
            case UserSynchroizedType.SynchronizedFinish:
                RegisterAndJoin(teamId, inviterId, handler);
                break;
        }
    }

    public void quitTeam(EventHandler? handler)
    {
        if (FailsOffline(handler))
            return;
        m_handler = handler;
        // A team that gathers or still seeks mates is left by its own request. In other states
        // leaving means cancelling the pairing with the leave operator, and responseQuitPair
        // answers instead of responseQuitTeam.
        if (IsGathering || Team_State == TEAM_STATE_Pairing_Mate)
            Send(HttpTaskType.HttpTaskType_QUIT_5V5TEAM, responseQuitTeam, Request(Operation.Leave));
        else
            StopPairing(leaves: true);
    }

    /// <summary>The next poll shows the outcome.</summary>
    public void kickOffMember(int memberId)
    {
        if (IsCaptain)
            Send(HttpTaskType.HttpTaskType_KICKOFF_5V5TEAM, responsekickOffMember, Request(Operation.Kick, memberId));
    }

    /// <summary>
    /// True means that the handler has already been told, so the caller only has to return.
    /// </summary>
    private static bool FailsOffline(EventHandler? handler)
    {
        if (checkNetwork())
            return false;
        handler?.Invoke(false, ERROR_CODE_Net_Error);
        return true;
    }

    private static void AdoptTypedNickname()
    {
        if (UIManager.GetStackTopUIType() != UIType.UI_Start)
            return;
        if (UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.inputItem.Text is { Length: > 0 } typed
            && typed != LocalData.GetTempNickName())
            LocalData.SetTempNickName(Play.nickName = typed);
    }

    private Body Request(Operation operation, int kickUid = 0)
    {
        // A join overwrites the zero in inviteUid afterwards; a kick passes its member as kickUid.
        var request = Request();
        (request["opType"], request["inviteUid"], request["kickUid"]) = ((int)operation, 0, kickUid);
        return request;
    }

    private void RegisterThen(Action request, EventHandler? handler)
    {
        World.OnNet = true;
        Account.setIsFirstGame();
        // Stored before the registration, since the reply to the later request is answered through
        // this field.
        m_handler = handler;
        TeamRegisterNet.Instance.requestRegister(LocalData.GetTempNickName(), request);
    }

    private void Create(EventHandler? handler, bool mayRetry)
    {
        if (FailsOffline(handler))
            return;
        IsCaptain = true;
        RegisterThen(() => _createTeam(mayRetry), handler);
    }

    private void _createTeam(bool mayRetry)
    {
        AgeManager.Instance.arenaType = Arena;
        Send(
            HttpTaskType.HttpTaskType_CREATE_5V5TEAM,
            reply => responseCreateTeam(reply, mayRetry),
            new() { ["userId"] = Account.UserId, ["roomType"] = (int)Arena, ["skinId"] = Account.SkinId });
    }

    private void responseCreateTeam(NetData reply, bool mayRetry)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_CREATE_5V5TEAM);
        var content = reply.Read<Create5v5TeamContent>();
        if (content is { code: 0, data: { } team })
        {
            Play.pairJsonData = reply.ReadTree();
            Enter(team, Arena);
            Answer(true);
            return;
        }
        if (DemandsUpdate(content.code))
            return;

        Team_State = TEAM_STATE_Error;
        TeamNetFail(reply, eError_5v5_create_Team_Fail);
        // An unknown user gets one new start: the id becomes -1, Create registers again, and its
        // request carries mayRetry false, so a second refusal falls to the else branch and
        // answers. The handler is not called for the first refusal.
        if (content.code == UnknownUser && mayRetry && m_handler is not null)
        {
            Account.UserId = -1;
            Create(m_handler, mayRetry: false);
        }
        else
        {
            Answer(false, ERROR_CODE_Net_Error);
        }
    }

    private void RegisterAndJoin(string teamId, string inviterId, EventHandler? handler)
    {
        // _joinTeam is handed only the inviter; the team id travels in this field.
        m_strTeamId = teamId;

        // The registration makes the temporary nickname the account's, so that must not stay empty.
        if (LocalData.GetTempNickName().Length == 0)
            LocalData.SetTempNickName(Account.NickName.Length > 0 ? Account.NickName : World.getRandomName());
        RegisterThen(() => _joinTeam(inviterId), handler);
    }

    private void _joinTeam(string inviterId)
    {
        var request = Request(Operation.Join);
        (request["inviteUid"], request["skinId"], request["nickname"]) = (inviterId, Account.SkinId, Play.nickName);
        Send(HttpTaskType.HttpTaskType_JOIN_5V5TEAM, responseJoinTeam, request);
    }

    private void responseJoinTeam(NetData reply)
    {
        UIManager.showLoading(false);
        Receive(reply, ReportHttpTaskType.HttpTaskType_JOIN_5V5TEAM, "加入队伍回调");
        var content = reply.Read<Team5v5DataContent>();
        if (!content.IsAccepted)
        {
            FailToJoin(reply, content.code);
            return;
        }
        // An accepted reply can still tell of a team that is over; the caller then gets a team id
        // error and no room opens.
        if (content.data.state == (int)TEAM_STATE_End)
        {
            Team_State = TEAM_STATE_End;
            Answer(false, ERROR_CODE_TeamID_error);
            return;
        }

        // A roomType of 0 or less keeps the current arena.
        Enter(content.data, content.data.roomType > 0 ? (EArenaType)content.data.roomType : Arena);
        // The last panel is not popped; with just one open, the room goes on top of it.
        if (UIManager.PanelCount > 1)
            UIManager.PopUI();
        UIManager.CreateUI(UIType.UI_Team5V5Panel);
        Answer(true);
    }

    private void FailToJoin(NetData reply, int code)
    {
        if (DemandsUpdate(code))
            return;
        TeamNetFail(reply, eError_5v5_join_team_fail);
        // Unlike a create, a join does not try again: it drops the id and still answers with a
        // failure.
        if (code == UnknownUser)
            Account.UserId = -1;
        Answer(false, code switch
        {
            IsInGame => ERROR_CODE_IN_GAME,
            IsPairing => ERROR_CODE_TEAM_PAIRING,
            _ => JoinError(reply, code),
        });
    }

    private void Enter(Team5v5BaseData team, EArenaType arena)
    {
        ChooseMatch(EModeType.e5V5Limited, arena);

        // A poll that was answered after the last team had been left may have marked the player as removed.
        (StartPair, BeKickOffed, _failingSince) = (false, false, null);
        Adopt(team);
        savePairData();
    }

    private void responseQuitTeam(NetData reply)
    {
        Receive(reply, ReportHttpTaskType.HttpTaskType_QUIT_5V5TEAM, "退出队伍回调");
        var content = reply.Read<QuitTeamContent>();
        // A team that is already pairing refuses this leave, so its state and saved data stay as
        // they are.
        if (content.code == IsPairing)
        {
            Answer(false, ERROR_CODE_TEAM_PAIRING);
            return;
        }

        // Code 0 with data false counts as not having left, though the error passed on is then
        // ERROR_CODE_None; the flag tells the two apart.
        bool hasLeft = content is { code: 0, data: true };
        if (hasLeft)
        {
            Team_State = TEAM_STATE_End;
            ForgetPairData();
        }
        else if (content.code != 0)
            TeamNetFail(reply, eError_5v5_quit_team_fail);
        Answer(hasLeft, content.code == 0 ? ERROR_CODE_None : ERROR_CODE_Net_Error);
        if (reply._isSuccess)
            reset();
    }

    private void responsekickOffMember(NetData reply)
    {
        Receive(reply, ReportHttpTaskType.HttpTaskType_KICKOFF_5V5TEAM, "踢人回调");
        // The pattern also fails on null content, so that is reported like a refusal.
        if (reply.Read<KickOff5v5DataContent>() is not { code: 0, data: true })
            TeamNetFail(reply, eError_5v5_dissolve_fail);
    }
}
