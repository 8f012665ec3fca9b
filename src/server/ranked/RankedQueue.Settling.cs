namespace Velmoro.Server;

// Settling: a match that has ended counts for the season at once, whether or not its players ask. Its players leave the
// queue under the lock, and their accounts are paid after it, since the lock is everyone's.
public sealed partial class RankedQueue
{
    private async Task SettleUnaskedAsync()
    {
        try
        {
            List<Result> due;
            lock (_lock)
                due = FinishedMatches();
            await SettleAsync(due);
        }
        catch (Exception fault)
        {
            options.OnFault(fault);
        }
    }

    private List<Result> FinishedMatches()
    {
        var running = LineUps().Select(lineUp => lineUp.Room).OfType<BattleRoom>().ToList();
        List<Result> due = [.. running.FindAll(room => room.IsFinished).SelectMany(ResultsOf)];
        if (running.Count == 0)
        {
            _settling?.Dispose();
            _settling = null;
        }
        return due;
    }

    /// <summary>A tie is lost by both sides, and so is a match that everyone has walked out of.</summary>
    private List<Result> ResultsOf(BattleRoom room)
    {
        var standings = room.Standings();
        bool wasPlayedOut = room.Use(battle => battle.IsOver);
        return
        [
            .. standings.Where(each => _teams.Remove(each.Seat.UserId)).Select(player => new Result(
                player.Seat.UserId,
                wasPlayedOut && standings.Sum(each => each.Side == player.Side ? each.Kills : -each.Kills) > 0,
                player.Kills)),
        ];
    }

    private async Task SettleAsync(List<Result> due)
    {
        foreach (var (userId, won, kills) in due)
            await season.SettleAsync(userId, won, kills);
    }

    private sealed record Result(int UserId, bool Won, int Kills);
}
