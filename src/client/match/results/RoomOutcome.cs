namespace Velmoro.Client;

/// <summary>Who was best in a timed room, and how the player did.</summary>
/// <param name="Rank">The player's place as the result shows it.</param>
public sealed record RoomOutcome(ScoreData Mvp, ScoreData Own, int Rank)
{
    public bool IsMvp => Mvp.eid == Own.eid;

    /// <summary>The first of the highest scores is the best. Null when nobody is ranked.</summary>
    public static RoomOutcome? ByScore(List<ScoreData> rows, long ownId)
    {
        var own = OwnRow(rows, ownId);
        return rows.MaxBy(row => row.score) is { } mvp ? new RoomOutcome(mvp, own, own.rank) : null;
    }

    /// <summary>The most kills are best, and a tie goes to the player. Null when nobody is ranked.</summary>
    public static RoomOutcome? ByKills(List<ScoreData> rows, long ownId)
    {
        if (rows.MaxBy(row => row.killed) is not { } leader)
            return null;
        if (leader.killed == 0)
            leader = rows.FindLast(row => row.eid > 0) ?? leader;

        var own = OwnRow(rows, ownId);
        if (leader == own || (own.killed > 0 && own.killed == leader.killed))
            return new RoomOutcome(own, own, Rank: 1);

        // First place belongs to the leader, so a player whom the server put there changes places with them.
        return new RoomOutcome(leader, own, own.rank == 1 ? leader.rank : own.rank);
    }

    private static ScoreData OwnRow(List<ScoreData> rows, long ownId) =>
        rows.FindLast(row => row.eid == ownId) ?? new ScoreData { eid = ownId };
}
