/*
 * Each C2S method builds a JSON request from the account's user id, adds the stored team id where
 * the call concerns a team, and sends it through NetManager. Most go through AskAndWait, which
 * covers the wait with the loading overlay; the status poll and the settlement run without it.
 * Replies come back as events for the panels and the polling proxy, most of them raised only for
 * code 0. The team id must be known before a team request: TakeTeam stores it, or the proxy
 * restores it at login.
 */
using static Velmoro.Client.HttpTaskType;

namespace Velmoro.Client;

/// <summary>Sends the requests of the ranked season, and hands each reply to whoever listens for its kind.</summary>
public sealed class QualifyingNetManager : Singleton<QualifyingNetManager>
{
    /// <summary>
    /// The refusal on which TakeTeam opens the season settlement; it still counts as a failure, so
    /// no team is taken from that reply.
    /// </summary>
    private const int NOT_RECEIVE_SEASON_REWARD = -205;

    /// <summary>Raised for a failure too.</summary>
    public event Action<SeasonRewardBase>? SeasonRewardHandle;

    /// <summary>
    /// Raised only for a team in state 0; for another state TakeTeam starts the polling, and the
    /// status replies choose the panel.
    /// </summary>
    public event Action<CreateTeamBase>? CreateTeamHandle;

    public event Action<StartMatchTeamBase>? StartMatchTeamHandle;

    public event Action<CancelMatchTeamBase>? CancelMatchTeamHandle;

    /// <summary>Raised with the reply's text, for a failure too.</summary>
    public event Action<string>? PollingStatusHandle;

    public event Action<QualifyingSettlementBase>? SettlementHandle;

    private static UserDataManager Account => UserDataManager.Instance;

    private static QualifyingDataManager Season => QualifyingDataManager.Instance;

    /// <summary>Logs a reply that is a failure.</summary>
    public static bool IsDataSuccess(ServerDataBaseContent reply)
    {
        if (reply.code != 0)
            Log.Warning($"key : {reply.key} code : {reply.code} message : {reply.message}");
        return reply.code == 0;
    }

    public void C2S_SeasonReward() => AskAndWait(
        HttpTaskType_Qualifying_SeasonReward, UserRequest(), reply => SeasonRewardHandle?.Invoke(reply.Read<SeasonRewardBase>()));

    public void C2S_CreateTeam()
    {
        var request = UserRequest();
        request.encode("skinId", Account.getSkinId());
        AskAndWait(HttpTaskType_Qualifying_CreateTeam, request, TakeTeam);
    }

    public void C2S_StartMatchTeam() => AskAndWait(
        HttpTaskType_Qualifying_StartMatchTeam, TeamRequest(), reply => RaiseOnSuccess(StartMatchTeamHandle, reply.Read<StartMatchTeamBase>()));

    public void C2S_PollingStatus()
    {
        var request = TeamRequest();
        request.encode("roomType", (int)EModeType.eQualifying);
        request.encode("pairType", (int)EModeType.eQualifying);
        request.encode("skinId", Account.getSkinId());
        // Kept before sending, because OnStartCheckStatus reads the user and team ids back from
        // this text at login.
        Season.SaveData(request.getJsonString());
        // Hands on the raw text, since the proxy passes it to the match as pairing data. Failures
        // go out too: the proxy asks nothing further until a reply has cleared its pending
        // question.
        NetManager.Instance.call(
            HttpTaskType_Qualifying_PollingStatus, request, "", reply => PollingStatusHandle?.Invoke(reply._data));
    }

    public void C2S_CancelMatchTeam(QualifyingOperatorType operatorType)
    {
        var request = TeamRequest();
        request.encode("operatorType", (int)operatorType);
        AskAndWait(HttpTaskType_Qualifying_CancelMatchTeam, request, answer =>
        {
            // Leaving is the team panels' only way out, so it cannot depend on the server.
            var reply = operatorType == QualifyingOperatorType.EXIST
                ? new CancelMatchTeamBase { code = 0, data = new() { operatorType = operatorType } }
                : answer.Read<CancelMatchTeamBase>();
            RaiseOnSuccess(CancelMatchTeamHandle, reply);
        });
    }

    public void C2S_Settlement() => NetManager.Instance.call(
        HttpTaskType_Qualifying_Settlement, UserRequest(), "",
        reply => RaiseOnSuccess(SettlementHandle, reply.Read<QualifyingSettlementBase>()));

    private static JsonObject UserRequest()
    {
        var request = new JsonObject();
        request.encode("userId", Account.UserId);
        return request;
    }

    private static JsonObject TeamRequest()
    {
        var request = UserRequest();
        request.encode("teamId", Season.TeamId);
        return request;
    }

    private static void AskAndWait(HttpTaskType task, JsonObject request, Action<NetData> handler)
    {
        UIManager.showLoading(true);
        NetManager.Instance.call(task, request, "", reply =>
        {
            // Lifted before the handler runs, so that an overlay the handler raises itself stays
            // up.
            UIManager.showLoading(false);
            handler(reply);
        });
    }

    /// <summary>
    /// A failure ends in the log and reaches no listener. Callers read the event inside their reply
    /// callback, so a panel that unsubscribed during the wait is not called.
    /// </summary>
    private static void RaiseOnSuccess<T>(Action<T>? listeners, T reply) where T : ServerDataBaseContent
    {
        if (IsDataSuccess(reply))
            listeners?.Invoke(reply);
    }

    private void TakeTeam(NetData answer)
    {
        var reply = answer.Read<CreateTeamBase>();
        if (reply.code == NOT_RECEIVE_SEASON_REWARD)
            UIManager.CreateUI(UIType.UI_QualifyingSeasonSettlement);
        if (!IsDataSuccess(reply) || reply.data is not { } team)
        {
            // A refusal is the server's to explain; an agreement with no team in it leaves the click unanswered.
            if (answer.ReadTree()["code"].Int == 0)
                answer.ShowUnusable();
            return;
        }

        // Stored before anyone is told: the refresh event makes the entrance redraw from the
        // score, and the polling sends the team id.
        Season.TeamId = team.teamId;
        Account.QualifyingScore = team.score;
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshQualifyingOpenTime);
        if (team.state == 0)
            CreateTeamHandle?.Invoke(reply);
        else
            QualifyingPollingStatusProxy.Instance.StartPolling();
    }
}
