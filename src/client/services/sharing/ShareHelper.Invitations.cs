/*
 * Takes an invitation from a link to a join request. openInvite rejects an empty message, parks
 * one while a saved team is pending, and otherwise calls join5v5Team, which stores the two ids and
 * branches on whether a match is running. The outcome of most paths is sent as the label of one
 * analytics event.
 */
using static Velmoro.Client.UIType;

namespace Velmoro.Client;

// An invitation that comes in through a link. Its message is the inviter's id, "_" and the team's id.
public static partial class ShareHelper
{
    private static Team5v5Manager Teams => Team5v5Manager.Instance;

    /// <summary>Follows an invitation, or parks it until a team that was saved earlier has been checked.</summary>
    public static void openInvite(string? msg)
    {
        // The order matters: an empty message must not be parked, and a parked one must not touch
        // the stored ids yet.
        if (string.IsNullOrEmpty(msg))
        {
            Report("fail: invite msg is null");
        }
        else if (NativeDataManager.Instance.get5V5PairData() != "")
        {
            (Teams.m_bRecvOutInvitate, Teams.m_strInvitateMsg) = (true, msg);
            Report("fail: 5v5 tag exits");
        }
        else
        {
            join5v5Team(msg);
        }
    }

    public static void join5v5Team(string strMsg)
    {
        // "123_77" gives inviter 123 and team 77; further parts are ignored. Without a "_" the
        // method ends silently, with no report and the earlier ids kept.
        if (strMsg.Split('_') is not [var inviter, var team, ..])
            return;
        (Teams.m_strFromUserId, Teams.m_strFromTeamId) = (inviter, team);
        UIManager.PopMessageUI();
        if (TempNetData.Instance.isInGame)
            JoinAfterMatch();
        else
            JoinNow();
    }

    private static void JoinAfterMatch()
    {
        if (GameValues.Instance.OnNet && GameLogic.Mode == EModeType.e5V5Limited)
        {
            Report("fail: current in 5v5 ingame");
        }
        else if (GameLogic.Mode == EModeType.eBattleRoyale)
        {
            ShowTip("battle_royale_errortips_1");
        }
        else
        {
            // Reported before the match is ended, so this label doesn't show that the team was
            // joined.
            Report("success: go in jiesuan");
            AcceptedInvitation.EndMatch();
        }
    }

    private static void JoinNow()
    {
        if (InvitationNoticeManager.IsTeamPanelOpen)
        {
            Report("fail: current in 5v5 panel");
        }
        else if (UIManager.IsOpen(UI_BattleRoyalePanel))
        {
            ShowTip("battle_royale_errortips_1");
        }
        else
        {
            // The screens are left before the request goes out; its answer arrives later in
            // WhenJoinIsAnswered.
            AcceptedInvitation.LeaveForHome();
            Teams.joinTeam(Teams.m_strFromTeamId, Teams.m_strFromUserId, WhenJoinIsAnswered);
        }
    }

    private static void WhenJoinIsAnswered(bool success, ERROR_CODE code)
    {
        Report(success ? "sucess" : $"fail: join team failcode: {code}");
        // Only a network error gets the try-again tip. Everything else, success included, goes on
        // to AcceptedInvitation.
        if (!success && code == ERROR_CODE.ERROR_CODE_Net_Error)
            ShowTip("off_server_again");
        else
            AcceptedInvitation.ExplainFailedJoin(success, code);
    }

    private static void Report(string label) =>
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.INVITE_5V5_OUTSIDE_AGGREE, label);

    private static void ShowTip(string textId) => TipsManager.Instance.showTipOnce(LanguageManager.Text(textId));
}
