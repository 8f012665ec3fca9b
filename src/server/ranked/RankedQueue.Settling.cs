namespace Velmoro.Server;

// Settling: a match that has ended counts for the season at once, whether or not its players ask. Its players leave the
// queue under the lock, and each is paid after it, as soon as their account allows. No one waits for that but the player's
// own next request, so that it reads the season as it stands.
public sealed partial class RankedQueue
{
    /// <summary>By player, the payment for their last match, until they ask again.</summary>
    private readonly Dictionary<int, Task> _payments = [];

    private void SettleUnasked()
    {
        try
        {
            List<Payment> due;
            lock (_lock)
                due = FinishedMatches();
            Pay(due);
        }
        catch (Exception fault)
        {
            options.OnFault(fault);
        }
    }

    /// <summary>Under the lock: the players of the matches that have ended leave the queue, and are to be paid.</summary>
    private List<Payment> FinishedMatches()
    {
        var running = LineUps().Select(lineUp => lineUp.Room).OfType<BattleRoom>().ToList();
        List<Payment> due = [.. running.FindAll(room => room.IsFinished).SelectMany(PaymentsFor)];
        due.ForEach(payment => _payments[payment.UserId] = payment.Paid.Task);
        if (running.Count == 0)
        {
            _settling?.Dispose();
            _settling = null;
        }
        return due;
    }

    /// <summary>A tie is lost by both sides, and so is a match that everyone has walked out of.</summary>
    private List<Payment> PaymentsFor(BattleRoom room)
    {
        var standings = room.Standings();
        bool wasPlayedOut = room.Use(battle => battle.IsOver);
        return
        [
            .. standings.Where(each => _teams.Remove(each.Seat.UserId)).Select(player => new Payment(
                player.Seat.UserId,
                wasPlayedOut && standings.Sum(each => each.Side == player.Side ? each.Kills : -each.Kills) > 0,
                player.Kills)),
        ];
    }

    /// <summary>Outside the lock. Each payment goes on by itself once it has to wait for its account.</summary>
    private void Pay(List<Payment> due)
    {
        foreach (var payment in due)
            _ = PayAsync(payment);
    }

    /// <summary>A full disk has been noted by the store, and refuses the player's next request.</summary>
    private async Task PayAsync(Payment payment)
    {
        try
        {
            await season.SettleAsync(payment.UserId, payment.Won, payment.Kills);
            payment.Paid.SetResult();
        }
        catch (Exception fault)
        {
            if (fault is not Refusal)
                options.OnFault(fault);
            payment.Paid.SetException(fault);
        }
    }

    private sealed record Payment(int UserId, bool Won, int Kills)
    {
        public TaskCompletionSource Paid { get; } = new();
    }
}
