/*
 * Drives the team's polling from its own frames and acts on the state that comes back. Each frame
 * runs Team.update and then reads Team_State: a long search shows the close button, the countdown
 * state starts one coroutine, and a return to gathering or an end swaps this panel for another.
 * Apart from that, a repeating call redraws the members every half second, with the player's own
 * pick drawn over the server's data.
 */
using static Velmoro.Client.Team5v5Manager.TEAM_STATE;

namespace Velmoro.Client;

/// <summary>Shows a full team while it waits for rivals and counts down to its match, and lets the player pick a hero.</summary>
public sealed class Team5V5PreManager : Component
{
    private const int CountDownSeconds = 10;
    private const float SecondsBeforeLeaving = 10, RefreshSeconds = 0.5f;

    public List<PlayerUI> mPlayerList = [];
    public HeroChoices choices = null!;
    public SceneObject mBattleWait = null!, mBattleCountDown = null!, closeButton = null!;
    public Label fronTime = null!;

    /// <summary>
    /// Seconds of frames since the panel opened, whatever the state; it times the close button and
    /// is reported when the countdown starts.
    /// </summary>
    private float pairEnemyTeamTime;
    private bool isMainSkinLocalSelect, isStartCountDown;

    private static Team5v5Manager Team => Team5v5Manager.Instance;

    public void onCancelPair() => TeamTipsSelected.Ask(TeamTipsSelected.Leave, (_, button) =>
    {
        if (button == TeamTipsSelected.Cancelled)
            return;
        UIManager.showLoading(true);
        Team.quitTeam(quitPairResult);
    });

    protected override void WhenStarted()
    {
        choices.Chosen = OnSkillItemClick;
        updateTeamData();
        CallRepeating(RefreshSeconds, RefreshSeconds, updateTeamData);
    }

    protected override void EveryFrame()
    {
        // After GiveWayTo has popped the panel, a further frame must not poll or open the next
        // panel twice.
        if (Owner.IsDoomed)
            return;
        Team.update();
        pairEnemyTeamTime += Clock.Delta;
        switch (Team.Team_State)
        {
            case TEAM_STATE_Pairing_Enemy when pairEnemyTeamTime > SecondsBeforeLeaving && !isStartCountDown:
                closeButton.SetActive(true);
                break;
            case TEAM_STATE_CountDown when !isStartCountDown:
                StartCountDown();
                break;
            case var state when Team.IsGathering || state == TEAM_STATE_Pairing_Mate:
                GiveWayTo(UIType.UI_Team5V5Panel, "other_player_leave_tips");
                break;
            case TEAM_STATE_End:
                // EndNotice may be null, which shows no tip; a crowded room sets it to
                // room_crowded.
                GiveWayTo(UIType.UI_Start, Team.EndNotice);
                Team.reset();
                break;
        }
    }

    private static void GiveWayTo(UIType panel, string? tipId = null)
    {
        UIManager.showLoading(false);
        UIManager.PopUI(UIType.UI_Team5V5Pre);
        UIManager.CreateUI(panel);
        if (tipId is not null)
            TipsManager.Instance.showTipOnce(LanguageManager.Text(tipId));
    }

    private static void quitPairResult(bool ok, ERROR_CODE code)
    {
        UIManager.showLoading(false);
        if (!ok)
            return;
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.MATCH_OTRER_TEAM_5v5_CANCEL);
        GiveWayTo(UIType.UI_Start);
        Team.reset();
    }

    private void OnSkillItemClick(SkinItemConfig skin)
    {
        isMainSkinLocalSelect = true;
        updateTeamData();
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.SELECT_5V5_ROLE, $"skin_{skin.id}");
    }

    private void updateTeamData()
    {
        var account = UserDataManager.Instance;
        // Zip stops at the shorter list, so places beyond the team's size keep what they showed.
        foreach (var (place, member) in mPlayerList.Zip(Team.getTeamMembers()))
        {
            place.Show(member);

            // The server hears of a pick only with the next poll.
            if (isMainSkinLocalSelect && member.userId == account.UserId)
                place.ShowHero(account.SkinId);
        }
    }

    private void StartCountDown()
    {
        // Set before the routine starts and not taken back, so later frames in the countdown state
        // start no second one and the close button stays hidden.
        isStartCountDown = true;
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.MATCH_5v5_OTHER_TEAM_TIME, $"{pairEnemyTeamTime:F2}");
        closeButton.SetActive(false);
        StartRoutine(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        yield return Wait.Seconds(1);
        mBattleWait.SetActive(false);
        mBattleCountDown.SetActive(true);
        // The second waited above and ten numbers of a second each, 10 down to 1, make about
        // eleven seconds in all.
        for (int left = CountDownSeconds; left > 0; left--)
        {
            fronTime.Text = $"{left}";
            // False from 10 to 2 and true at 1: the choice closes for the last second.
            choices.IsLocked = left == 1;
            yield return Wait.Seconds(1);
        }
        mBattleCountDown.SetActive(false);
        if (!Owner.IsDoomed)
            UIManager.showLoading(true);
    }
}
