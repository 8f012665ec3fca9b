/*
 * Shows a plain message or an invitation in one popup, and closes it on a reply or after ten
 * seconds. switchUIType picks the container and keeps the team and sender ids for Accept. Both
 * buttons go through Reply, which slides the invitation out before the popup closes or the
 * acceptance runs. Accepting outside a match joins at once; during one, it leaves the ids with
 * Team5v5Manager and ends the match.
 */
namespace Velmoro.Client;

/// <summary>What a message popup shows.</summary>
public enum UIMessageType { UI_INVITE_MESSAGE, UI_MESSAGE_TIPS }

/// <summary>Offers an invitation into a five-against-five team, over whatever the player is doing.</summary>
public sealed class MessageTipsUIManager : Component
{
    private const float SecondsShown = 10, SlideOutSeconds = 0.5f;

    /// <summary>The plain message.</summary>
    public SceneObject moveContainer1 = null!;

    /// <summary>The invitation.</summary>
    public TweenPosition moveContainer2 = null!;
    public Label labelMessage02 = null!;

    private string m_teamid = "", m_userid = "";
    /// <summary>
    /// Set when the slide begins and not cleared again, so a second click during that half second
    /// cannot accept or report twice.
    /// </summary>
    private bool _isLeaving;

    private static Team5v5Manager Team => Team5v5Manager.Instance;

    public void switchUIType(UIMessageType type, string username, int userid, string teamid)
    {
        moveContainer1.SetActive(type == UIMessageType.UI_MESSAGE_TIPS);
        moveContainer2.Owner.SetActive(type == UIMessageType.UI_INVITE_MESSAGE);
        labelMessage02.Text = LanguageManager.Format("invite_tips", username);
        (m_teamid, m_userid) = (teamid, $"{userid}");
    }

    public void ButtonClose() => Reply(GAEventType.INVITE_MESSAGETIPS_CANCLE, UIManager.PopMessageUI);

    public void ButtonAccount() => Reply(GAEventType.INVITE_MESSAGETIPS_AGREE, Accept);

    protected override void WhenStarted()
    {
        Report(GAEventType.INVITE_MESSAGETIPS_SHOW);
        CallAfter(SecondsShown, closeUI);
    }

    private static void Report(string eventId) => AnalyticsUtils.m_builder.SendMessageByID(eventId, getCurrentUserModle());

    /// <summary>
    /// Tells the analytics where the player was: the top panel outside a match, the mode in an
    /// online one, "0" in an offline one.
    /// </summary>
    private static string getCurrentUserModle() =>
        !TempNetData.Instance.isInGame ? $"{UIManager.GetStackTopUIType()}"
        : GameValues.Instance.OnNet ? $"{GameLogic.Mode}"
        : "0";

    private void closeUI()
    {
        if (moveContainer2.Owner.IsActive)
            SlideOut(UIManager.PopMessageUI);
        else
            UIManager.PopMessageUI();
    }

    private void Reply(string eventId, Action afterwards)
    {
        if (_isLeaving)
            return;
        Report(eventId);
        AudioManager.Instance.playButton();
        // A click at 9.8 seconds slides until 10.3. Left running, the timer would fire at 10 and
        // put a plain close in place of the acceptance.
        CancelCalls(closeUI);
        SlideOut(afterwards);
    }

    private void SlideOut(Action afterwards)
    {
        _isLeaving = true;
        (moveContainer2.Duration, moveContainer2.OnFinished) = (SlideOutSeconds, afterwards);
        moveContainer2.PlayBackward();
    }

    /// <summary>
    /// The ids are stored before the branch, since the path through a running match returns without
    /// joining.
    /// </summary>
    private void Accept()
    {
        (Team.m_strFromTeamId, Team.m_strFromUserId) = (m_teamid, m_userid);
        UIManager.PopMessageUI();
        if (TempNetData.Instance.isInGame)
        {
            AcceptedInvitation.EndMatch();
            return;
        }
        AcceptedInvitation.LeaveForHome();
        Team.joinTeam(m_teamid, m_userid, AcceptedInvitation.ExplainFailedJoin);
    }
}
