namespace Velmoro.Server;

/// <summary>How far a ranked team has come, numbered as on the wire.</summary>
public enum RankedStatus { Idle = 0, SeekingMates = 1, SeekingRivals = 2, CountDown = 3, Playing = 5, Closed = 6 }

/// <summary>The two sides of one ranked match. Stand-ins hold all seats at first, and players take them over.</summary>
internal sealed class RankedLineUp(IReadOnlyList<Seat> standIns, DateTimeOffset begun, RankedSettings settings)
{
    private const int TeamSize = RankedSettings.TeamSize;

    private readonly Seat[] _seats = [.. standIns];

    /// <summary>The first half meets the second.</summary>
    public IReadOnlyList<Seat> Seats => _seats;

    /// <summary>Null until the count-down has run out, since heroes can be changed until then.</summary>
    public BattleRoom? Room { get; set; }

    private DateTimeOffset MatesFound => begun.AddSeconds(settings.MatesSeconds);

    private DateTimeOffset RivalsFound => MatesFound.AddSeconds(settings.RivalsSeconds);

    private DateTimeOffset Start => RivalsFound.AddSeconds(settings.CountDownSeconds);

    public RankedStatus StatusAt(DateTimeOffset now) =>
        now < MatesFound ? RankedStatus.SeekingMates
        : now < RivalsFound ? RankedStatus.SeekingRivals
        : now < Start ? RankedStatus.CountDown
        : RankedStatus.Playing;

    public int SecondsToStart(DateTimeOffset now) => (int)Math.Ceiling((Start - now).TotalSeconds);

    /// <summary>Seats a player on the side that has fewer, as long as the sides have not been shown to each other.</summary>
    public bool TryJoin(Seat player, DateTimeOffset now) => now < RivalsFound && TrySeat(player);

    /// <summary>Seats the player who opens the line-up, even where no time at all is given to find others.</summary>
    public void Open(Seat player) => TrySeat(player);

    private bool TrySeat(Seat player)
    {
        var (side, seats) = _seats.Chunk(TeamSize).Index().MaxBy(each => each.Item.Count(seat => seat.IsStandIn));
        int free = Array.FindIndex(seats, seat => seat.IsStandIn);
        if (free < 0)
            return false;
        _seats[side * TeamSize + free] = player;
        return true;
    }

    /// <summary>Takes note of a seated player's choice of hero.</summary>
    public void Update(Seat player) => _seats[PlaceOf(player.UserId)] = player;

    public void Remove(int userId)
    {
        int place = PlaceOf(userId);
        _seats[place] = standIns[place];
    }

    /// <summary>The sides as far as a player knows them, their own first. Stand-in mates turn up one by one.</summary>
    public IEnumerable<IEnumerable<Seat>> SidesSeenBy(int userId, DateTimeOffset now)
    {
        var (sides, own) = (_seats.Chunk(TeamSize).ToList(), PlaceOf(userId) / TeamSize);
        double arrived = now < MatesFound ? TeamSize * ((now - begun) / (MatesFound - begun)) : TeamSize;
        yield return sides[own].Where((seat, i) => !seat.IsStandIn || i <= arrived);
        if (now >= RivalsFound)
            yield return sides[1 - own];
    }

    private int PlaceOf(int userId) => Array.FindIndex(_seats, seat => seat.UserId == userId);
}
