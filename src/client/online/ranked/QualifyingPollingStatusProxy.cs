using static Velmoro.Client.QualifyingServerStatus;
using static Velmoro.Client.UIType;

namespace Velmoro.Client;

/// <summary>Asks once a second how far the player's ranked team has come, and leads the player through to its match.</summary>
public sealed class QualifyingPollingStatusProxy : Singleton<QualifyingPollingStatusProxy>
{
    private const int LongestCountDown = 10;

    /// <summary>The team whose status is on its way, if any is.</summary>
    private string? _askedAbout;

    private static QualifyingDataManager Season => QualifyingDataManager.Instance;

    private static int UserId => UserDataManager.Instance.UserId;

    /// <summary>A dropped player stands in the arena, with no panel to fall back on.</summary>
    private static bool IsStranded => GameLogic.Mode == EModeType.eQualifying
        && UIManager.GetStackTopUIType() is UI_Null or UI_Team5V5Return
        && !UIManager.IsOpen(UI_Start) && !NetManager.Instance.GetSocketState();

    /// <summary>The players of all teams, with the player in the first place.</summary>
    public static List<MembersData>? GetMemberList(QualifyingPollingStatusData status)
    {
        if (status.dataList is null or [])
            return null;
        List<MembersData> members = [.. status.dataList.SelectMany(team => team.teamMembers ?? [])];
        if (members.FindIndex(member => member.userId == UserId) is > 0 and var own)
            (members[0], members[own]) = (members[own], members[0]);
        return members;
    }

    public void StartPolling()
    {
        StopPolling();
        CallRepeating(0, 1, Polling);
    }

    public void StopPolling() => CancelCalls(Polling);

    /// <summary>For a player who is no longer on the way into a match.</summary>
    public void StopMatching()
    {
        StopPolling();
        (Season.CurClientStatus, Season.CountDownTime) = (QualifyingClientStatus.NONE, 0);
    }

    /// <summary>Asks at login what became of the last ranked team, unless that was another account's.</summary>
    public void OnStartCheckStatus()
    {
        if (Json.Read<QualifyingMatchInfo>(Season.GetSaveData()) is not { } saved || saved.userId != UserId)
            return;
        Season.TeamId = saved.teamId;
        Polling();
    }

    public void S2C_PollingStatus(string text)
    {
        if (Interlocked.Exchange(ref _askedAbout, null) is { } team && team != Season.TeamId)
            return;
        var reply = Json.ReadOrNew<PollingStatusBase>(text);
        if (BattleStartNet.IsCrowded(reply.code))
        {
            // The match went on without this player, or found no room: the team's panels go, as a refused pairing's would.
            CloseRoom();
            UIManager.showLoading(false);
            BattleStartNet.ShowCrowded();
            return;
        }
        if (!QualifyingNetManager.IsDataSuccess(reply) || reply.data is not { } data)
        {
            GiveUpPolling();
            return;
        }
        switch (data.status)
        {
            // Also over the count-down's panel and veil, which no later status would lift.
            case NONE or FULL_PEOPLE:
                CloseRoom();
                break;
            case CREATE_TEAM:
                ShowIdleTeam(data);
                break;
            case MATCH_MEMBER:
                ShowSearchForMates(data);
                break;
            case MATCH_TEAM:
                ShowSearchForRivals(data);
                break;
            case COUNTDOWN:
                ShowCountDown(data);
                return;
            case IN_GAMEING:
                JoinMatch(text);
                return;
            case ROOM_CLOSE:
                CloseRoom();
                break;
            default:
                return;
        }
        UIManager.showLoading(false);
    }

    protected override void WhenCreated() => QualifyingNetManager.Instance.PollingStatusHandle += S2C_PollingStatus;

    private static void PopIfOpen(UIType type)
    {
        if (UIManager.IsOpen(type))
            UIManager.PopUI(type);
    }

    private static T Show<T>(UIType type, UIType insteadOf) where T : Component
    {
        PopIfOpen(insteadOf);
        return UIManager.GetUI<T>(type) ?? UIManager.CreateUI<T>(type)!;
    }

    private static QualifyingReadyPanelComponent ShowReadyPanel(QualifyingPollingStatusData data, bool isMatching)
    {
        Season.CountDownTime = 0;
        var panel = Show<QualifyingReadyPanelComponent>(UI_QualifyingReady, insteadOf: UI_QualifyingSelect);
        panel.RefreshPlayerIcon(GetMemberList(data));
        panel.SetMatching(isMatching);
        return panel;
    }

    private static QualifyingSelectPanelComponent ShowSelectPanel() =>
        Show<QualifyingSelectPanelComponent>(UI_QualifyingSelect, insteadOf: UI_QualifyingReady);

    private static void ShowIdleTeam(QualifyingPollingStatusData data)
    {
        Season.CurClientStatus = QualifyingClientStatus.NONE;
        ShowReadyPanel(data, isMatching: false).StopCountDown();
    }

    private static void StartMatch(string pairingReply)
    {
        // The panel stays until the match begins, so that no frame shows the room before its ground.
        GameValues.Instance.OnNet = true;
        GameLogic.ModeManager.setModeType(EModeType.eQualifying);
        var play = TempNetData.Instance;
        play.pairJsonData = JsonTree.Parse(NetUtil.replaceString(pairingReply));
        play.gameState = GameState.E_Game_Paring;
        play.userId = UserId;
        NetManager.Instance.onConnectSocket();
        PulvexUtils.ReportQualifyingMatchTime();
    }

    // One at a time: behind a slow server they would pile up, and each would start the match again.
    private void Polling()
    {
        if (_askedAbout is not null)
            return;
        _askedAbout = Season.TeamId;
        QualifyingNetManager.Instance.C2S_PollingStatus();
    }

    private void KeepMatching()
    {
        if (Season.CurClientStatus == QualifyingClientStatus.NONE)
            StartPolling();
        Season.CurClientStatus = QualifyingClientStatus.MATCHING;
    }

    private void ShowSearchForMates(QualifyingPollingStatusData data)
    {
        if (Season.CurClientStatus == QualifyingClientStatus.NONE)
            Season.StartMatchTime = Clock.RealMilliseconds;
        KeepMatching();
        ShowReadyPanel(data, isMatching: true);
    }

    private void ShowSearchForRivals(QualifyingPollingStatusData data)
    {
        Season.CountDownTime = 0;
        KeepMatching();
        var panel = ShowSelectPanel();
        if (GetMemberList(data) is [_, ..] members)
            panel.RefreshPlayerIcon(members);
    }

    private void ShowCountDown(QualifyingPollingStatusData data)
    {
        KeepMatching();
        var panel = ShowSelectPanel();
        panel.RefreshPlayerIcon(GetMemberList(data) ?? []);
        if (!UIManager.IsLoading())
            panel.StartCountDown(Math.Min(data.waitDiffTime, LongestCountDown));
        panel.StopShowCloseButton();
        if (data.dataList is [var first, ..])
            Season.RoomId = first.roomId;
    }

    private void JoinMatch(string pairingReply)
    {
        switch (Season.CurClientStatus)
        {
            case QualifyingClientStatus.MATCHING when Season.CountDownTime != 0:
                return;
            case QualifyingClientStatus.MATCHING:
                StartMatch(pairingReply);
                break;
            case QualifyingClientStatus.GAMING:
                NetManager.Instance.returnGameMethon();
                break;
            default:
                GameLogic.ModeManager.setModeType(EModeType.eQualifying);
                Season.CurClientStatus = QualifyingClientStatus.MATCHING;
                UIManager.CreateUI(UI_Team5V5Return);
                break;
        }
        StopPolling();
    }

    private void CloseRoom()
    {
        bool isStranded = IsStranded;
        StopMatching();
        PopIfOpen(UI_QualifyingReady);
        PopIfOpen(UI_QualifyingSelect);
        if (isStranded)
            NetManager.Instance.outPlayer();
    }

    private void GiveUpPolling()
    {
        StopPolling();

        // While it shows a search, the panel has no close button.
        UIManager.GetUI<QualifyingReadyPanelComponent>(UI_QualifyingReady)?.SetMatching(false);

        // A count-down ends under the loading overlay, which only a later status would lift.
        var selectPanel = UIManager.GetUI<QualifyingSelectPanelComponent>(UI_QualifyingSelect);
        if (!IsStranded && selectPanel is not { HasBegunCountDown: true })
            return;
        CloseRoom();
        UIManager.showLoading(false);
    }
}
