namespace Velmoro.Client;

/// <summary>Names and sizes that the saved account depends on.</summary>
public static class ConstData
{
    public const string ARENADATA = "ARENADATA";
    public const int MAXARENANUMBER = 5;
}

/// <summary>The player's statistics in every arena, as they are saved.</summary>
public sealed class UserArenaData
{
    /// <summary>Indexed by <see cref="EArenaType"/>.</summary>
    public UserArenaOne[] arenaList = [];

    /// <summary>0 while the advanced arena is locked, 1 while its guide is due, and more once that was seen.</summary>
    public int heighFirstUnlock;

    public UserArenaOne this[EArenaType arena] => arenaList[(int)arena];

    /// <summary>No statistics, and only the basic arena open.</summary>
    public static UserArenaData ForNewPlayer()
    {
        var data = new UserArenaData { arenaList = EmptyArenas() };
        data[EArenaType.eLow].unlock = true;
        return data;
    }

    /// <summary>The statistics in a saved text; null when it does not hold them for every arena.</summary>
    public static UserArenaData? Parse(string saved) =>
        Json.Read<UserArenaData>(saved) is { arenaList.Length: >= ConstData.MAXARENANUMBER } data ? data : null;

    internal static UserArenaOne[] EmptyArenas() =>
        [.. Enumerable.Range(0, ConstData.MAXARENANUMBER).Select(_ => new UserArenaOne())];
}

/// <summary>The player's lifetime statistics in one arena. "Over" counts kills of heroes of a higher level.</summary>
public sealed class UserArenaOne
{
    public bool unlock;
    public int maxonlineScore;
    public int maxofflineScore;
    public int killonline;
    public int killoffline;
    public int killonlineover;
    public int killofflineover;
    public int maxHPonline;
    public int maxHPoffline;
    public int gameNumber;

    /// <summary>Counts on, stopping at the largest number rather than turn negative, which no sync would take.</summary>
    public static void CountOn(ref int count, int more = 1) => count = int.CreateSaturating((long)count + more);
}
