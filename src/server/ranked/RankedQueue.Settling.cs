namespace Velmoro.Server;

// Settling: a match that has ended counts for the season at once, whether or not its players ask.
public sealed partial class RankedQueue
{
    private void SettleUnasked()
    {
        lock (_lock)
        {
            try
            {
                SettleFinishedMatches();
            }
            catch (Exception fault)
            {
                options.OnFault(fault);
            }
        }
    }

    private void SettleFinishedMatches()
    {
        var running = LineUps().Select(lineUp => lineUp.Room).OfType<BattleRoom>().ToList();
        foreach (var room in running.FindAll(room => room.IsFinished))
            Settle(room);
        if (running.Count > 0)
            return;
        _settling?.Dispose();
        _settling = null;
    }

    /// <summary>A tie is lost by both sides, and so is a match that everyone has walked out of.</summary>
    private void Settle(BattleRoom room)
    {
        var standings = room.Standings();
        bool wasPlayedOut = room.Use(battle => battle.IsOver);
        foreach (var player in standings.Where(each => _teams.Remove(each.Seat.UserId)))
        {
            int lead = standings.Sum(each => each.Side == player.Side ? each.Kills : -each.Kills);
            season.Settle(player.Seat.UserId, won: wasPlayedOut && lead > 0, player.Kills);
        }
    }
}
