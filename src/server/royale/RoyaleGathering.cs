namespace Velmoro.Server;

/// <summary>Those who wait for the next battle royale. Stand-ins drift in meanwhile, and give way to players.</summary>
internal sealed class RoyaleGathering(BattleRooms rooms, ServerClock clock, TimeSpan duration)
{
    /// <summary>Three polls.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(6);

    /// <summary>The share of the wait after which every place is taken, so that the players get to see the whole field.</summary>
    private const double FullAfter = 0.8;

    private readonly DateTimeOffset _opened = clock.Now;
    private readonly int _places = rooms.Settings.Royale.Fighters;
    private readonly OrderedDictionary<int, (Seat Seat, DateTimeOffset LastSeen)> _players = [];
    private IReadOnlyList<Seat>? _standIns;

    public bool IsEmpty => _players.Count == 0;

    public IEnumerable<Seat> Players => _players.Values.Select(player => player.Seat);

    public bool IsReady => _players.Count >= _places || Waited >= duration;

    private TimeSpan Waited => clock.Now - _opened;

    /// <summary>Notes that a player is here, and answers whether they are new.</summary>
    public bool Admit(Seat seat)
    {
        bool isNew = !_players.ContainsKey(seat.UserId);
        _players[seat.UserId] = (seat, clock.Now);
        _standIns ??= rooms.StandIns(_places - 1, seat);
        return isNew;
    }

    public void Remove(int userId) => _players.Remove(userId);

    public void DropTheSilent()
    {
        foreach (var (seat, _) in _players.Values.Where(player => clock.Now - player.LastSeen > Patience).ToList())
            Remove(seat.UserId);
    }

    public List<Seat> Seats()
    {
        int arrived = IsReady ? _places : (int)(_places * (Waited / duration) / FullAfter);
        var players = Players.ToList();
        var standIns = (_standIns ?? []).Where(standIn => !players.Exists(player => player.Name == standIn.Name));
        return [.. players.Concat(standIns.Take(arrived)).Take(_places)];
    }
}
