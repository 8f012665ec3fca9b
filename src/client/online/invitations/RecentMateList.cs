/*
 * Asks for the recent mates every ten seconds and shows them as rows of a grid. A reply with as
 * many mates as there are rows refills them in place; another number rebuilds them all. Between
 * replies, a change in the five-against-five data makes the rows compare their mates with the
 * player's team again.
 */
namespace Velmoro.Client;

/// <summary>The player's recent team mates, kept up to date while the team's room is open.</summary>
public sealed class RecentMateList : Component
{
    private const float FirstRequestSeconds = 1, RequestSeconds = 10;

    public Grid m_uigridRecentList = null!;
    public Template row = null!;

    private readonly QuietPoll _poll = new();
    private readonly List<MateItemUI> _rows = [];

    protected override void WhenStarted()
    {
        CallRepeating(FirstRequestSeconds, RequestSeconds, sychRecentMate);
        EventDispatcher.instance.AddEventListener(EventNameList.eEvent5v5DataChanged, notifyMateUpdate);
    }

    /// <summary>
    /// The dispatcher is shared and would otherwise go on calling a list that is gone.
    /// </summary>
    protected override void WhenDestroyed() =>
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEvent5v5DataChanged, notifyMateUpdate);

    private void notifyMateUpdate(object? _) => _rows.ForEach(mate => mate.resetMateState());

    private void sychRecentMate()
    {
        if (!_poll.TryBegin())
            return;
        var request = new JsonObject(new() { ["userid"] = UserDataManager.Instance.UserId, ["idType"] = 0 });
        NetManager.Instance.call(HttpTaskType.HttpTaskType_RECENTMATE, request, "", reponseRecentMate);
    }

    private void reponseRecentMate(NetData reply)
    {
        _poll.End(reply, ReportHttpTaskType.HttpTaskType_RECENTMATE);
        // The list may have been destroyed while the request was under way. An empty or refused
        // reply leaves the present rows standing.
        if (this == null || reply.Read<SyncRecentMateList>() is not { IsAccepted: true, data.m_mapMembers: [_, ..] mates })
            return;
        if (mates.Count != _rows.Count)
        {
            _rows.ForEach(old => old.Owner.SetActive(false));
            m_uigridRecentList.Owner.DestroyChildren();
            _rows.Clear();
            _rows.AddRange(mates.Select(_ => row.Instantiate(m_uigridRecentList.Owner).Require<MateItemUI>()));
            m_uigridRecentList.Reposition();
        }
        // Rows go by position, so one may now stand for another mate, and its next click invites
        // that one.
        foreach (var (item, mate) in _rows.Zip(mates))
            item.setGridItemData(mate);
    }
}
