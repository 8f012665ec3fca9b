/*
 * Shows the group that TeamManager holds and turns clicks into calls on it. EveryFrame passes each
 * frame on to the group's update, and every half second acts on the state and member list that
 * replies have left there. Clicks reach the group directly, except that leaving asks for
 * confirmation first. The manager is a singleton shared with other code, so an ending that the
 * check finds resets it before this panel closes.
 */
using static Velmoro.Client.TeamManager.TEAM_STATE;

namespace Velmoro.Client;

/// <summary>The room in which a group gathers. While it is open, the group is polled.</summary>
public sealed class TeamPanelManager : Component
{
    private const float CheckSeconds = 0.5f;

    public Label m_labelTitle = null!, m_labelTeamId = null!, m_labelArenaName = null!;
    public SceneObject m_btnStart = null!, m_labelWaitBegin = null!;

    /// <summary>Stands in for the start button while the captain is alone.</summary>
    public SceneObject m_btnStart2 = null!;

    /// <summary>The captain's place comes first.</summary>
    public List<PlayerUI> playerUIList = [];

    private float passingTime;

    private static TeamManager Group => TeamManager.Instance;

    public void onClickStartBtn()
    {
        AudioManager.Instance.playButton();
        Group.startTeamBattle(false);
    }

    public void onClickStartGrayBtn()
    {
        AudioManager.Instance.playButton();
        TipsManager.Instance.showTeamTips(TeamNotice.TooFewPlayers);
    }

    public void onClickBackBtn()
    {
        AudioManager.Instance.playButton();
        if (Group.IsCaptain)
            TeamTipsSelected.Ask(TeamTipsSelected.Dissolve, (_, button) => LeaveIfConfirmed(button, Group.dissolveTeam));
        else
            TeamTipsSelected.Ask(TeamTipsSelected.Leave, (_, button) => LeaveIfConfirmed(button, Group.quitTeam));
    }

    /// <summary>
    /// The wait label is decided once here, while the start buttons are set again with each change
    /// of members. Each kick handler holds its place, not a member, so a click removes whoever sits
    /// there at that moment.
    /// </summary>
    protected override void WhenStarted()
    {
        m_labelTitle.Text = $"{LanguageManager.Text("team")} ID:";
        m_labelTeamId.Text = Group.TeamId;
        m_labelArenaName.TextId = AgeManager.Instance.getArenaTidByType(Group.RoomType);
        m_labelWaitBegin.SetActive(!Group.IsCaptain);
        foreach (var place in playerUIList)
            place.btnKickoff.OnClick = () => OnKickButton(place);
        updateTeamData();
    }

    protected override void EveryFrame()
    {
        passingTime += Clock.Delta;
        if (passingTime >= CheckSeconds)
        {
            passingTime = 0;
            checkTeamState();
            if (Group.DataChanged)
                updateTeamData();
        }
        Group.update();
        // The key counts only while the room is the top panel, so a panel opened above it does not
        // let the key ask about leaving again.
        if (Input.KeyWentDown(Key.Back) && UIManager.GetStackTopUIType() == UIType.UI_Team)
            onClickBackBtn();
    }

    private static void OnKickButton(PlayerUI place)
    {
        AudioManager.Instance.playButton();
        Group.kickOffMember(place.UserId);
    }

    /// <summary>
    /// Any button but the cancelling one counts as consent.
    /// </summary>
    private static void LeaveIfConfirmed(int button, Action leave)
    {
        if (button == TeamTipsSelected.Cancelled)
            return;
        leave();
        UIManager.PopUI();
    }

    /// <summary>
    /// Team_State may be read only once per check: reading TEAM_STATE_HasBegin sets it back to
    /// TEAM_STATE_None, so a second read would miss the start.
    /// </summary>
    private static void checkTeamState()
    {
        switch (Group.Team_State)
        {
            // The condition covers both states, so a captain's room stays open on either.
            case TEAM_STATE_End or TEAM_STATE_Dissolve when !Group.IsCaptain:
                Close(TeamNotice.Dissolved);
                break;
            case TEAM_STATE_Be_KickOff:
                Close(TeamNotice.Removed);
                break;
            // The poll reply that set this state has also stored the pairing, so only the
            // connection is left to make.
            case TEAM_STATE_HasBegin:
                UserDataManager.Instance.setIsFirstGame();
                Group.reset();
                NetManager.Instance.onConnectSocket();
                break;
        }
    }

    /// <summary>
    /// Reading does not use up the closing states, so without the reset the next check would find
    /// the same one and show its notice again.
    /// </summary>
    private static void Close(int notice)
    {
        Group.reset();
        GameValues.Instance.m_bIsTeamBattle = false;
        TipsManager.Instance.showTeamTips(notice);
        UIManager.PopUI(UIType.UI_Team);
    }

    private void updateTeamData()
    {
        foreach (var (place, member) in playerUIList.Zip(Group.getTeamMembers()))
        {
            place.Show(member);
            place.btnKickoff.Owner.SetActive(Group.IsCaptain && place.IsTaken && !member.isCaptain());
        }
        // Counted afresh: a running count would take a place that passes from one member to the next for a second player.
        bool hasCompany = playerUIList.Count(place => place.IsTaken) > 1;
        m_btnStart.SetActive(Group.IsCaptain && hasCompany);
        m_btnStart2.SetActive(Group.IsCaptain && !hasCompany);
    }
}
