namespace Velmoro.Client;

/// <summary>Builds and refreshes the ranking view of the current mode. A view lasts from one map to the next.</summary>
public sealed class RankManager : Singleton<RankManager>
{
    private SceneObject? _root;

    public BaseRanking? View { get => field.OrNull(); private set; }

    /// <summary>The player's own row; null without a view.</summary>
    public ScoreData? MeItem => View?.MeItem;

    private static string? TemplateName => !GameValues.Instance.OnNet ? "rank" : GameLogic.Mode switch
    {
        EModeType.eOneUnlimited or EModeType.eTeamLimited => "rank",
        EModeType.eOneLimited => "rankTimer",
        EModeType.e5V5Limited => "rank5v5",
        EModeType.eOneUnlimitedNew or EModeType.eOneUnlimitedRoomNew => "rankExpandMap",
        EModeType.eBattleRoyale => "rankBattleRoyale",
        EModeType.eQualifying => "rank5v5_",
        _ => null,
    };

    public void initView()
    {
        removeRankingListView();
        if (TemplateName is not { } name)
            return;
        _root = Resources.Instantiate($"UIPanels/BattleRankingList/{name}", GameValues.Instance.UIRoot);
        View = _root.GetInChildren<BaseRanking>(includeInactive: true);
        View?.initView();
    }

    /// <summary>Also forgets the server's lists, so that the next view never shows this match's rows.</summary>
    public void removeRankingListView()
    {
        NetDataCache.clearRankData();
        clearAllView();
    }

    public void clearAllView()
    {
        _root.OrNull()?.Destroy();
        (_root, View) = (null, null);
    }

    public void onUpdate() => View?.onRankingUpdate();
}
