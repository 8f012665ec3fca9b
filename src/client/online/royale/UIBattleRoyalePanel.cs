/*
 * Asks for the queue's state every two seconds from EveryFrame, and responseUpdateState decides
 * what each reply leads to. While the player is queued, updateList merges the reply's team into
 * m_listDatas, and updateUI draws that list onto the places by position. A match hands the same
 * reply on to BattleRoyaleNet, and a crowded server closes the panel. Each way out sets
 * m_bStopUpdate, which ends the polling and also silences replies that are still on their way.
 */
using static Velmoro.Client.PulvexUtils.BattleRoyaleEnterClickType;

namespace Velmoro.Client;

/// <summary>The battle royale's waiting room: polls the queue, shows who is in it, and starts the match.</summary>
public sealed class UIBattleRoyalePanel : Component
{
    private const int Places = 12;
    private const float SecondsBetweenPolls = 2;

    public SceneObject m_widgetPlayersContainer = null!;

    /// <summary>This player, and then the others in the order in which they were first seen.</summary>
    private readonly List<BattleRoyaleMemberData> m_listDatas = [];
    private PlayerUI[] m_listUIPlayers = [];
    /// <summary>
    /// Starts full, so the first request goes out two seconds after the panel opens.
    /// </summary>
    private float m_fUpdateInterval = SecondsBetweenPolls;
    private bool m_bStopUpdate;

    public void onClose()
    {
        // Set before the queue is left, so that a late reply cannot start a match the player has
        // cancelled.
        m_bStopUpdate = true;
        PulvexUtils.reportBattleRoyaleEnter(BattleRoyaleEnterClickType_Cancel);
        BattleRoyaleNet.LeaveQueue();
        UIManager.PopUI();
    }

    public void responseUpdateState(NetData reply, BattleRoyaleData? queue)
    {
        if (m_bStopUpdate)
            return;
        if (queue is null)
        {
            // The queue is null for a failed or refused request. Just the crowded code ends the
            // wait; after another failure the next poll tries again.
            if (BattleStartNet.IsCrowded(reply.ReadTree()["code"].Int))
                TurnAway();
            return;
        }
        // A state that is neither queued nor matched changes nothing, and the polling goes on.
        if (queue.IsQueued)
            updateList(queue);
        else if (queue.IsMatched)
            StartMatch(reply);
    }

    protected override void WhenStarted()
    {
        var account = UserDataManager.Instance;
        // The player must be entered first: updateList takes the own id from index 0, and updateUI
        // marks that index as the player.
        m_listDatas.Add(new() { userId = account.m_nUserId, nickName = account.m_strNickName, skinId = account.getSkinId() });
        // The children are numbered from 1 and the list from 0, so Player_1 shows m_listDatas[0].
        m_listUIPlayers =
            [.. Enumerable.Range(1, Places).Select(n => new PlayerUI(m_widgetPlayersContainer.Child($"Player_{n}")))];
        updateUI();
    }

    protected override void EveryFrame()
    {
        // The time is taken off inside the condition, and no longer once the polling has stopped.
        if (m_bStopUpdate || (m_fUpdateInterval -= Clock.Delta) > 0)
            return;
        // The wait restarts when a request is sent, not when it is answered, so a slow reply does
        // not hold back the next poll.
        m_fUpdateInterval = SecondsBetweenPolls;
        updateState();
    }

    protected override void WhenDestroyed() => m_bStopUpdate = true;

    private void updateState() => BattleRoyaleNet.AskQueue(responseUpdateState);

    private void StartMatch(NetData reply)
    {
        // Replies to earlier polls may still arrive, and a second one that reports the match would
        // enter it again.
        m_bStopUpdate = true;
        NetManager.Instance.clearTaskCache(NetConfig.HttpName);
        PulvexUtils.reportBattleRoyaleEnter(BattleRoyaleEnterClickType_InBattle);
        BattleRoyaleNet.EnterMatch(reply);
    }

    /// <summary>The royale went on without the player, or found no room: polling again would only queue them anew.</summary>
    private void TurnAway()
    {
        m_bStopUpdate = true;
        BattleRoyaleNet.LeaveQueue();
        UIManager.PopUI(UIType.UI_BattleRoyalePanel);
        BattleStartNet.ShowCrowded();
    }

    private void updateList(BattleRoyaleData queue)
    {
        if (queue.team is not { } team)
        {
            Log.Warning("The battle royale's queue has answered without a team.");
            return;
        }

        // The player keeps the first place even when a reply leaves them out.
        int ownId = m_listDatas[0].userId;
        // With 7 as the player, a list of 7, 3, 5 and a team of 5, 9 becomes 7, 5, 9: 3 is
        // dropped, 5 is replaced where it stands, and 9 joins the end.
        m_listDatas.RemoveAll(shown => shown.userId != ownId && team.All(member => member.userId != shown.userId));
        foreach (var member in team)
        {
            int place = m_listDatas.FindIndex(shown => shown.userId == member.userId);
            if (place >= 0)
                m_listDatas[place] = member;
            else
                m_listDatas.Add(member);
        }
        updateUI();
    }

    private void updateUI()
    {
        // A place that nobody holds any more searches again, rather than go on showing the player who left.
        foreach (var (index, place) in m_listUIPlayers.Index())
            place.Show(m_listDatas.ElementAtOrDefault(index), isMe: index == 0);
    }

    /// <summary>One place of the queue.</summary>
    private sealed class PlayerUI(SceneObject place)
    {
        private const string FallbackSkin = "1";

        private readonly Sprite avator = place.Require<Sprite>("avator");
        private readonly Label Label_Name = place.Require<Label>("Label_Name");
        private readonly SceneObject Search = place.Child("Search"), me = place.Child("me");

        public void Show(BattleRoyaleMemberData? member, bool isMe)
        {
            // A member whose user id is 0 counts as an empty place, just as a missing one does.
            bool isTaken = member is { userId: not 0 };
            avator.Owner.SetActive(isTaken);
            Label_Name.Owner.SetActive(isTaken);
            me.SetActive(isTaken && isMe);
            Search.SetActive(!isTaken);
            if (member is null)
                return;
            var skin = ConditionManager.Instance.getSkinItemConfig(member.skinId);
            // A skin id without a config row still gets a picture, that of the fallback skin.
            avator.SpriteName = Utils.GetHeroIconName(skin?.skinId ?? FallbackSkin);
            Label_Name.Text = member.nickName;
        }
    }
}
