/*
 * Shows the team's places and leads the player from gathering through the search for mates to the
 * next panel, or out of the team. EveryFrame drives it: it polls through Team.update, and ten
 * times a second it redraws changed members and lets checkTeamState turn the team's state into
 * buttons, count-down or a change of panel. The buttons send requests between BeginRequest and
 * EndRequest, and in that time m_bStopUpdate holds back both the polling and the redrawing. The
 * count-down runs beside this on its own repeating call and cancels the search when it runs out
 * for the captain.
 */
using static Velmoro.Client.Team5v5Manager.TEAM_STATE;

namespace Velmoro.Client;

/// <summary>The room in which a team of five gathers and looks for mates. While it is open, the team is polled.</summary>
public sealed partial class UITeam5v5PKPanel : Component
{
    private const int COUNT_DOWN_TIME = 10;
    private const float CheckSeconds = 0.1f;

    public SceneObject m_btnStart = null!, m_btnCancle = null!, m_labelWaitBegin = null!;

    /// <summary>The captain's place comes first.</summary>
    public List<PlayerUI> playerUIList = [];

    /// <summary>
    /// Seconds left, as last shown by ShowTime.
    /// </summary>
    private int m_nTotalTime;
    /// <summary>
    /// True while updateTime is scheduled, which keeps a second count-down from starting beside the
    /// first.
    /// </summary>
    private bool m_bCountDown;
    private float passingTime;

    /// <summary>A start, a cancel or a leave has not been answered yet.</summary>
    private bool m_bStopUpdate;

    /// <summary>When the captain pressed start, in milliseconds; 0 for everyone else.</summary>
    private long m_nStartPairTime;

    private static Team5v5Manager Team => Team5v5Manager.Instance;

    public void onClickStartBtn()
    {
        AudioManager.Instance.playButton();
        BeginRequest(GAEventType.BEGIN_PLAY_5V5);
        // Starts before the answer. Until then m_bStopUpdate keeps checkTeamState from running,
        // which would stop the count-down again because the team still counts as gathering.
        startCountDown();
        m_nStartPairTime = Clock.RealMilliseconds;
        Team.startPair(startPairResult);
    }

    public void onClickCancelBtn()
    {
        AudioManager.Instance.playButton();
        BeginRequest(GAEventType.MANUAL_CANCEL_MATCH_IN_5V5);
        // The outcome is not looked at here: once updates go on, the polled state decides what the
        // room shows.
        Team.cancelPair((_, _) => EndRequest());
    }

    public void onClickBackBtn()
    {
        AudioManager.Instance.playButton();
        if (MayLeave())
            TeamTipsSelected.Ask(TeamTipsSelected.Leave, quitCallBack);
    }

    protected override void WhenStarted()
    {
        foreach (var place in playerUIList)
        {
            // The user id is read at the click, so the button applies to whoever holds the place
            // then.
            place.btnKickoff.OnClick = () => OnClickButton(place);
            place.btnInvite.OnClick = onClickSystemShareBtn;
        }
        setInviteMode();
        updateTeamData();
        checkTeamState();
        UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.showGoldAndDiamondUI();
    }

    protected override void EveryFrame()
    {
        // Comes before the m_bStopUpdate check, so a removed player is sent home even while a
        // request is unanswered. Team.reset clears BeKickOffed, so this runs once for each
        // removal.
        if (Team.BeKickOffed)
        {
            Team.reset();
            TipsManager.Instance.showTeamTips(TeamNotice.Removed);
            ResultPanel.OpenHome();
            return;
        }
        if (m_bStopUpdate)
            return;

        passingTime += Clock.Delta;
        if (passingTime >= CheckSeconds)
        {
            passingTime = 0;
            if (Team.DataChanged)
                updateTeamData();
            checkTeamState();
        }
        Team.update();
        // Back counts only while this panel is on top, so that a dialog above it does not make the
        // room react as well.
        if (Input.KeyWentDown(Key.Back) && UIManager.GetStackTopUIType() == UIType.UI_Team5V5Panel)
            onClickBackBtn();
    }

    private static void Report(string eventId, string? label = null) => AnalyticsUtils.m_builder.SendMessageByID(eventId, label);

    private static void ShowTip(string textId) => TipsManager.Instance.showTipOnce(LanguageManager.Text(textId));

    private static bool MayLeave()
    {
        if (Team.IsUnderWay)
            ShowTip("can_not_quit_pair");
        return !Team.IsUnderWay;
    }

    private static void OnClickButton(PlayerUI place)
    {
        if (Team.Team_State is TEAM_STATE_Pairing_Mate or TEAM_STATE_Pairing_Enemy)
            return;
        AudioManager.Instance.playButton();
        if (Team5v5Manager.checkNetwork())
            Team.kickOffMember(place.UserId);
        else
            ShowTip("no_network_connection");
    }

    /// <summary>
    /// Every request begun here must reach EndRequest in its callback, or the loading sign stays
    /// and the room no longer updates.
    /// </summary>
    private void BeginRequest(string eventId)
    {
        Report(eventId);
        UIManager.showLoading(true);
        m_bStopUpdate = true;
    }

    private void EndRequest()
    {
        UIManager.showLoading(false);
        m_bStopUpdate = false;
    }

    private void startPairResult(bool success, ERROR_CODE code)
    {
        EndRequest();
        if (success)
        {
            // Turns the poll from the team to its pairing.
            Team.StartPair = true;
            return;
        }

        // The count-down began at the click; left running, it would cancel the next search when it ran out.
        removeCountDwon();
        if (code == ERROR_CODE.ERROR_CODE_START_PAIR_ERROR)
            ShowTip("start_pair_fail");
    }

    private void quitCallBack(int mode, int button)
    {
        // MayLeave is asked again because polling goes on behind the dialog, and the pairing may
        // have begun since it was opened.
        if (button != TeamTipsSelected.Confirmed || !MayLeave())
            return;
        BeginRequest(GAEventType.QUIT_IN_5V5_PANEL);
        Team.quitTeam(quitTeamResult);
    }

    private void quitTeamResult(bool success, ERROR_CODE code)
    {
        EndRequest();
        // The server has the last word: a pairing that it already knows of keeps the player in the
        // room. Any other outcome, a failed request included, leaves the team on this device.
        if (code == ERROR_CODE.ERROR_CODE_TEAM_PAIRING)
        {
            ShowTip("can_not_quit_pair");
            return;
        }
        UIManager.PopUI(UIType.UI_Team5V5Panel);
        UIManager.CreateUI(UIType.UI_Start);
        Team.reset();
    }

    private void checkTeamState()
    {
        switch (Team.Team_State)
        {
            // Covers three states, so a cancelled pairing also brings the start button back.
            case var _ when Team.IsGathering:
                removeCountDwon();
                showPairUI(false);
                break;
            case TEAM_STATE_Pairing_Mate:
                // Gives the other members their count-down, since they pressed nothing. The
                // captain's is already running, and the repeated calls every 0.1 s return at once.
                startCountDown();
                showPairUI(true);
                break;
            case TEAM_STATE_Pairing_Enemy or TEAM_STATE_CountDown:
                // Only the captain's device has a start time and reports the search, in whole
                // seconds: 7,400 ms is sent as "7".
                if (m_nStartPairTime != 0)
                    Report(GAEventType.MATCH_MATES_IN_5V5, $"{(Clock.RealMilliseconds - m_nStartPairTime) / 1000}");
                UIManager.PopUI(UIType.UI_Team5V5Panel);
                UIManager.CreateUI(UIType.UI_Team5V5Pre);
                break;
            case TEAM_STATE_End when !Team.IsCaptain:
                // Sets the state back to None, so the notice is not shown again at the next check.
                Team.reset();
                TipsManager.Instance.showTeamTips(TeamNotice.Dissolved);
                UIManager.PopUI(UIType.UI_Team5V5Panel);
                break;
        }
    }

    private void updateTeamData()
    {
        foreach (var (place, member) in playerUIList.Zip(Team.getTeamMembers()))
            place.Show(member);
        m_labelWaitBegin.SetActive(!Team.IsCaptain);
    }

    private void showPairUI(bool isPairing)
    {
        // Starts at 1 because the captain's place can be neither invited to nor kicked from. An
        // empty place shows the search sign while pairing and the invite button otherwise.
        for (int i = 1; i < playerUIList.Count; i++)
        {
            var place = playerUIList[i];
            place.sprSearch.SetActive(!place.IsTaken && isPairing);
            place.btnInvite.Owner.SetActive(!place.IsTaken && !isPairing);
            place.btnKickoff.Owner.SetActive(place.IsTaken && !isPairing && Team.IsCaptain);
        }
        m_btnStart.SetActive(Team.IsCaptain && !isPairing);
        m_btnCancle.SetActive(Team.IsCaptain && isPairing);
    }

    private void startCountDown()
    {
        if (m_bCountDown)
            return;
        m_bCountDown = true;
        // Shows 10 at once; the tenth call of updateTime then reaches 0.
        ShowTime(COUNT_DOWN_TIME);
        CallRepeating(1, 1, updateTime);
    }

    private void updateTime()
    {
        ShowTime(m_nTotalTime - 1);
        if (m_nTotalTime > 0)
            return;
        // One cancel is enough for the whole team, so for the others the count-down just ends.
        if (Team.IsCaptain)
        {
            onClickCancelBtn();
            Report(GAEventType.AUTO_CANCEL_MATCH_IN_5v5);
        }
        removeCountDwon();
    }

    private void removeCountDwon()
    {
        // The exchange clears the flag and tells whether a count-down was running, so the frequent
        // calls while gathering do nothing more.
        if (Interlocked.Exchange(ref m_bCountDown, false))
            CancelCalls(updateTime);
    }

    private void ShowTime(int seconds)
    {
        m_nTotalTime = seconds;
        foreach (var place in playerUIList)
            place.labelTime.Text = $"{seconds}";
    }
}
