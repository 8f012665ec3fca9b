using System.Collections.Concurrent;

namespace Velmoro.Client;

/// <summary>Carries what the battle socket delivers from the worker thread to the main thread.</summary>
/// <remarks>A rank list is replaced whole and never changed afterwards, so no reader sees half of one.</remarks>
public static class NetDataCache
{
    // The values of the time flag
    public const int NoTimeFlag = -1, TimeIsUp = 1, TimeIsRunning = 2;

    private static State Cache => App.State<State>();

    public static void InsertNetData(HerosList snapshot) => Cache.dataCache.Enqueue(snapshot);

    /// <summary>Moves the snapshots that have arrived to the end of a list, the oldest first.</summary>
    public static void GetNetData(List<HerosList> snapshots)
    {
        while (Cache.dataCache.TryDequeue(out var snapshot))
            snapshots.Add(snapshot);
    }

    public static void clearNetData() => Cache.dataCache.Clear();

    public static void updateRankData(List<ScoreData> rows) => Cache.rankListData = rows;

    public static void update5V5RankData(List<ScoreData> rows) =>
        Cache.teams = new Teams(rows.FindAll(row => Utils.isBlue(row.eid)), rows.FindAll(row => Utils.isRed(row.eid)));

    /// <summary>The solo ranking, in a list that the next call fills again.</summary>
    public static List<ScoreData> getRankList()
    {
        var copy = Cache.rankListDataMainThread;
        copy.Clear();
        copy.AddRange(Cache.rankListData);
        return copy;
    }

    /// <summary>
    /// Keeps the solo ranking that the board has just shown. A room goes on after the player's own end, which may come with a
    /// fall in its last seconds, so its result reads this, not the server's later rows.
    /// </summary>
    public static void keepShownRanks(List<ScoreData> rows) => Cache.shownRanks = [.. rows];

    /// <summary>The solo ranking as the board last showed it, or else the server's latest.</summary>
    public static List<ScoreData> getShownRanks() => Cache.shownRanks is { Count: > 0 } shown ? [.. shown] : getRankList();

    /// <summary>The player's own side, in a new list.</summary>
    public static List<ScoreData> getRank5V5BlueList() => [.. Cache.teams.rank5V5BlueListData];

    /// <summary>The other side, in a new list.</summary>
    public static List<ScoreData> getRank5V5RedList() => [.. Cache.teams.rank5V5RedListData];

    public static void clearRankData() => (Cache.rankListData, Cache.teams, Cache.shownRanks) = ([], new Teams([], []), []);

    public static int getTimeTriaEnd() => Cache.timeTrialEnd;

    public static void setTimeTriaEnd(int flag) => Cache.timeTrialEnd = flag;

    private sealed record Teams(List<ScoreData> rank5V5BlueListData, List<ScoreData> rank5V5RedListData);

    private sealed class State
    {
        public readonly ConcurrentQueue<HerosList> dataCache = new();
        public readonly List<ScoreData> rankListDataMainThread = [];
        public volatile List<ScoreData> rankListData = [];
        public List<ScoreData> shownRanks = [];
        public volatile Teams teams = new([], []);
        public volatile int timeTrialEnd = NoTimeFlag;
    }
}
