/*
 * Shows the place, the kills and the server's reward after a battle royale, and lets the player
 * queue again. WhenCreated copies the place and the kills out of the shared match data, and both
 * WhenStarted and the share panel use those copies. OnButtonAgain sends one queue request at a
 * time, and ResponseRestart turns its answer into the queue's panel, a match or a notice.
 */
using static Velmoro.Client.PulvexUtils.BattleRoyaleEnterClickType;

namespace Velmoro.Client;

/// <summary>The result of a battle royale: the player's place and kills, and what the server paid for them.</summary>
public sealed class UIBattleRoyaleOverPanel : ResultPanel
{
    public Label m_labelRank = null!, m_labelKill = null!;

    /// <summary>Shown to the last one standing.</summary>
    public SceneObject crown = null!;

    private int m_nRank, m_nKills;
    private bool _awaitsReply;

    public override void onClickShare()
    {
        if (UIManager.CreateUI<UISharePanel>(UIType.UI_SharePanel) is not { } share)
            return;
        share.ShareContentType = SHARE_CONTENT_TYPE.SHARE_CONTENT_TYPE_RANK;
        share.setRankAndKill(m_nRank, m_nKills);
    }

    /// <summary>Queues for the next battle royale. This panel stays, under the queue's.</summary>
    public override void OnButtonAgain()
    {
        if (_awaitsReply)
            return;
        // Reported before the network check, so a tap without a network counts too.
        PulvexUtils.reportBattleRoyaleEnter(BattleRoyaleEnterClickType_Enter);
        if (!DeviceHelper.isNetworkReady())
        {
            ShowNoNetwork();
            return;
        }
        // Set before the request goes out, so that even an immediate reply finds it set and clears
        // it.
        _awaitsReply = true;
        BattleRoyaleNet.AskQueue(ResponseRestart);
    }

    protected override void WhenCreated()
    {
        var play = TempNetData.Instance;
        // The kills are 0 when the player has no row in the rank list.
        m_nKills = NetDataCache.getRankList().FindLast(row => row.eid == play.entityId)?.killed ?? 0;
        m_nRank = play.EscapeRank;
    }

    protected override void WhenStarted()
    {
        (m_labelRank.Text, m_labelKill.Text) = ($"{m_nRank}", $"{m_nKills}");
        crown.SetActive(m_nRank == 1);
        m_btnShare.SetActive(ChannelShares);

        var battle = BattleManager.Instance;
        if (battle.m_bGetReward)
            Rewards.Show(battle.ServerRewardType, battle.ServerRewardNum);
        else
            Rewards.ShowNoReward();
        AdsManager.Instance.endGameAndCheckInsert();
    }

    private static void ShowNoNetwork() => TipsManager.Instance.showTipOnce(LanguageManager.Text("no_network_connection"));

    /// <summary>
    /// The flag drops first, so that a failed request can be repeated as well. A failure is only
    /// logged, while a successful reply without data shows the network tip.
    /// </summary>
    private void ResponseRestart(NetData reply, BattleRoyaleData? queue)
    {
        _awaitsReply = false;
        if (!reply._isSuccess)
            Debugger.Log($"The battle royale's queue did not answer: {reply._errorCode}");
        else if (queue is null)
            ShowNoNetwork();
        else if (queue.IsQueued)
            UIManager.CreateUI(UIType.UI_BattleRoyalePanel);
        else if (queue.IsMatched)
            BattleRoyaleNet.EnterMatch(reply);
    }
}
