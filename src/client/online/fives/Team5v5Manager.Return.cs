using System.Text.Json.Nodes;
using static Velmoro.Client.ErrorNetType;
using static Velmoro.Client.Team5v5Manager.TEAM_STATE;

namespace Velmoro.Client;

// The way back to a team or its match, after a restart or a lost connection. It leads through a record saved on the device.
public sealed partial class Team5v5Manager
{
    private const ReportHttpTaskType CheckReport = ReportHttpTaskType.HttpTaskType_CHECK_STATE_5V5;

    /// <summary>An invitation that waits until the saved team has been checked.</summary>
    public bool m_bRecvOutInvitate;
    public string m_strInvitateMsg = "";

    /// <summary>Asks what has become of the saved team, if there is one, and opens the panel that fits.</summary>
    public void check5V5Game()
    {
        if (AskAboutSavedTeam(check5v5Responce))
            World.OnNet = true;
    }

    public void returnGameRequest() => AskAboutSavedTeam(returnGameResponce);

    /// <summary>Offers the way back into a match that the player has been dropped from, once the server says that it runs.</summary>
    public void offerReturn()
    {
        if (!AskAboutSavedTeam(offerReturnResponce))
            NetManager.Instance.returnLoginMethon();
    }

    public void reconnectionRequest()
    {
        if (!AskAboutSavedTeam(reconnectionResponce))
            NetManager.Instance.returnLoginMethon();
    }

    private static void ForgetPairData() => LocalData.set5V5PairData("");

    private void savePairData() => LocalData.set5V5PairData(PairRequest(EModeType.e5V5Limited).ToJsonString());

    /// <summary>False when no team is saved.</summary>
    private bool AskAboutSavedTeam(Action<NetData> handler)
    {
        string saved = LocalData.get5V5PairData();
        if (!JsonTree.Parse(saved).IsObject)
            return false;
        UIManager.showLoading(true);
        Send(HttpTaskType.HttpTaskType_CHECK_STATE_5V5, Receive, JsonNode.Parse(saved)!.AsObject());
        return true;

        void Receive(NetData reply)
        {
            UIManager.showLoading(false);
            handler(reply);
        }
    }

    private void check5v5Responce(NetData reply)
    {
        if (!ReceiveOutsideMatch(reply, CheckReport, "检测5V5队伍是否还在游戏中"))
            return;
        var tree = reply.ReadTree();
        if (!tree.Has("code"))
        {
            TeamNetFail(reply, eError_5v5_check_team_fail);
            if (reply._isSuccess)
                checkRevInvitate();
        }
        else if (StateIn(tree) is not { } state)
        {
            ForgetPairData();
            checkRevInvitate();
        }
        else if (state == TEAM_STATE_InGame)
        {
            (m_bRecvOutInvitate, m_strInvitateMsg) = (false, "");
            if (!UIManager.IsOpen(UIType.UI_Team5V5Return))
                UIManager.CreateUI(UIType.UI_Team5V5Return);
        }
        else if (state != TEAM_STATE_End)
        {
            Resume(reply.Read<Pair5v5TeamContent>().data ?? new(), state);
        }
    }

    private void Resume(Pair5v5TeamData pairing, TEAM_STATE state)
    {
        m_strTeamId = pairing.getTeamId(Account.UserId);
        if (m_strTeamId.Length == 0)
        {
            ForgetPairData();
            return;
        }

        insertCaptainInHead(pairing.m_mapMembers);
        updateList(pairing.m_mapMembers);
        Team_State = state;
        StartPair = IsUnderWay;
        if (IsGathering || state == TEAM_STATE_Pairing_Mate)
            UIManager.CreateUI(UIType.UI_Team5V5Panel);
        else if (IsUnderWay)
            UIManager.CreateUI(UIType.UI_Team5V5Pre);
        savePairData();
        checkRevInvitate();
    }

    private void checkRevInvitate()
    {
        if (Interlocked.Exchange(ref m_bRecvOutInvitate, false))
            ShareHelper.join5v5Team(Interlocked.Exchange(ref m_strInvitateMsg, ""));
    }

    private void returnGameResponce(NetData reply)
    {
        if (!ReceiveOutsideMatch(reply, CheckReport, "返回5V5游戏"))
            return;
        var tree = reply.ReadTree();
        if (!tree.Has("code"))
            TeamNetFail(reply, reply._isSuccess ? eError_5v5_return_team_fail : eError_return_team_fail);
        else if (StateIn(tree) == TEAM_STATE_InGame)
            EnterMatch(reply);
    }

    private void offerReturnResponce(NetData reply) =>
        FollowDroppedMatch(reply, "检测5V5队伍是否还在游戏中", () => UIManager.CreateUI(UIType.UI_Team5V5Return));

    private void reconnectionResponce(NetData reply) =>
        FollowDroppedMatch(reply, "5v5重新连接", NetManager.Instance.returnGameMethon, staysWithoutState: true);

    /// <summary>Leads back into the match while the server says that it runs, and home with a tip otherwise.</summary>
    /// <param name="staysWithoutState">An accepted reply without data leaves the player where it is, to try again.</param>
    private void FollowDroppedMatch(NetData reply, string step, Action whileRunning, bool staysWithoutState = false)
    {
        Receive(reply, CheckReport, step);
        var tree = reply.ReadTree();
        if (!tree.Has("code"))
        {
            // The saved team is kept, since its match may still be running when the server can be reached again.
            TeamNetFail(reply, eError_return_team_fail);
            NetManager.Instance.outPlayer();
            World.m_bIsTeam55Battle = false;
        }
        else if (StateIn(tree) == TEAM_STATE_InGame)
        {
            whileRunning();
        }
        else if (!(staysWithoutState && tree["code"].Int == 0 && !tree.Has("data")))
        {
            NetManager.Instance.returnLoginMethon();
        }
    }
}
