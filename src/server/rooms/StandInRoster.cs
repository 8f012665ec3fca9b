namespace Velmoro.Server;

/// <summary>Makes up the server's own fighters. Any thread may use it, with random numbers of its own.</summary>
public sealed class StandInRoster(GameTables tables)
{
    private int _lastId = Seat.FirstStandInId;

    private string[] Names => field ??= [.. tables.Rows("CSV/name", headerLines: 1).Select(row => row.Text(1))];

    /// <summary>The heroes that coins can buy come up more often than the grand ones.</summary>
    private int[] Skins => field ??=
        [.. tables.Skins.Values.SelectMany(skin => Enumerable.Repeat(skin.Id, skin.SoldFor == Currency.Coins ? 3 : 1))];

    public IReadOnlyList<Seat> Draw(int count, IEnumerable<Seat> seated, Random random)
    {
        string[] free = random.Shuffled(Names.Except(seated.Select(seat => seat.Name)));
        return [.. free.Take(count).Select(name => new Seat(Interlocked.Increment(ref _lastId), name, random.Pick(Skins)))];
    }

    /// <summary>A name that none of the seated has; null when they have taken every one.</summary>
    public string? FreeName(IEnumerable<Seat> seated, Random random)
    {
        string[] free = [.. Names.Except(seated.Select(seat => seat.Name))];
        return free.Length == 0 ? null : random.Pick(free);
    }
}
