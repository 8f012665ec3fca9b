namespace Velmoro.Server;

/// <summary>
/// The players whom a gathering went on without, since they could not come, until each has heard so once. Use it under the
/// lock of the queue that keeps it.
/// </summary>
internal sealed class TurnedAway
{
    private readonly HashSet<int> _players = [];

    /// <summary>Those of these seats whom the rooms cannot take now, who are noted here to be told.</summary>
    public List<Seat> Among(IEnumerable<Seat> seats, BattleRooms rooms)
    {
        List<Seat> absent = [.. seats.Where(seat => !seat.IsStandIn && !rooms.MayTakeSeat(seat))];
        absent.ForEach(seat => _players.Add(seat.UserId));
        return absent;
    }

    /// <exception cref="Refusal">The player was turned away since they last asked, as a pairing is that the rooms refuse.</exception>
    public void Tell(int userId)
    {
        if (_players.Remove(userId))
            throw BattleRooms.StillPlays();
    }

    public void Forget(int userId) => _players.Remove(userId);
}
