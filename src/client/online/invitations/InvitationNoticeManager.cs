/*
 * Runs two repeating requests: one fetches invitations and offers them in a popup, the other
 * reports the player as busy (1) or free (0) together with their skin. Nothing is sent until
 * onStart has set up both. Each has its own QuietPoll, so a slow reply to one does not hold back
 * the other. Both rest on IsBusy, which looks at the mode during a match and at the open panels
 * outside one.
 */
using static Velmoro.Client.UIType;

namespace Velmoro.Client;

/// <summary>Fetches the invitations of friends, and tells the server whether the player is busy.</summary>
public sealed class InvitationNoticeManager : Singleton<InvitationNoticeManager>
{
    private const float InvitationSeconds = 10, FirstPresenceSeconds = 5, PresenceSeconds = 20;

    private static readonly UIType[] TeamPanels = [UI_Team5V5Over, UI_Team5V5Panel, UI_Team5V5Pre, UI_Team5V5Return];

    private readonly QuietPoll _invitations = new(), _presence = new();

    public static bool IsTeamPanelOpen => TeamPanels.Any(UIManager.IsOpen);

    private static bool IsInPlay => TempNetData.Instance.gameState == GameState.E_Game_In_Game;

    private static bool IsBusy => isIn5V5() || isInBattleRoyale();

    public void onStart()
    {
        // Invitations are first asked for after 10 seconds; presence goes out at 5, 25, 45 and so
        // on, unless its QuietPoll holds a turn back.
        CallRepeating(InvitationSeconds, InvitationSeconds, sychInvitationNotice);
        CallRepeating(FirstPresenceSeconds, PresenceSeconds, sychUserAlive);
    }

    /// <summary>
    /// During a match only its mode counts, so a team panel that is open then does not make the
    /// player busy by itself.
    /// </summary>
    private static bool isIn5V5() => IsInPlay ? GameLogic.Mode.HasSides() : IsTeamPanelOpen;

    private static bool isInBattleRoyale() =>
        IsInPlay ? GameLogic.Mode == EModeType.eBattleRoyale : UIManager.IsOpen(UI_BattleRoyalePanel);

    private void sychInvitationNotice()
    {
        if (_invitations.TryBegin())
            NetManager.Instance.call(HttpTaskType.HttpTaskType_MESSAGE_LIST, new JsonObject(), "", reponseInvitationNotice);
    }

    private void sychUserAlive()
    {
        if (!_presence.TryBegin())
            return;
        var request = new JsonObject(new() { ["state"] = IsBusy ? 1 : 0, ["skinId"] = UserDataManager.Instance.SkinId });
        NetManager.Instance.call(HttpTaskType.HttpTaskType_SENDUSER_ALIVE, request, "", reponseUserAlive);
    }

    private void reponseUserAlive(NetData reply) => _presence.End(reply, ReportHttpTaskType.HttpTaskType_SENDUSER_ALIVE);

    private void reponseInvitationNotice(NetData reply)
    {
        if (UIManager.IsOpen(UI_QualifyingReady) || UIManager.IsOpen(UI_QualifyingSelect))
            return;
        _invitations.End(reply, ReportHttpTaskType.HttpTaskType_MESSAGE_LIST);
        // Busyness is tested again here, because the player may have entered a match or opened a
        // team panel since the request went out.
        if (IsBusy || reply.Read<InvitationNotice>() is not { IsAccepted: true, data: var list })
            return;

        // No second popup opens while one is up.
        foreach (var notice in list.m_mapMsessage.Where(notice => !string.IsNullOrEmpty(notice?.fromUserName)))
        {
            UIManager.CreateUI<MessageTipsUIManager>(UI_MessageTips)
                ?.switchUIType(UIMessageType.UI_INVITE_MESSAGE, notice.fromUserName, notice.fromUser, notice.fromTeamId);
        }
    }
}
