namespace Velmoro.Server;

/// <summary>The states of a five-against-five team, numbered as on the wire.</summary>
public enum TeamState { Gathering = 0, SeekingMates = 1, SeekingRivals = 2, CountingDown = 3, Playing = 5, GatheringAgain = 7 }

/// <summary>A five-against-five team.</summary>
internal sealed class Team(string id, Seat captain, DateTimeOffset now) : Party(id, captain, now)
{
    /// <summary>Null while the team gathers.</summary>
    public Matchup? Matchup { get; set; }

    /// <summary>The server's fighters who have been invited, and when each will come.</summary>
    public Dictionary<Seat, DateTimeOffset> Expected { get; } = [];

    public TeamState State => Matchup?.State ?? TeamState.Gathering;
}

/// <summary>A match in the making: the teams that started together, on two sides. Its state follows the clock.</summary>
/// <param name="standIns">Enough of the server's fighters to fill both sides.</param>
internal sealed class Matchup(long id, IReadOnlyList<Seat> standIns, TeamSettings settings, ServerClock clock)
{
    private readonly DateTimeOffset _start = clock.Now;
    private readonly List<Team>[] _sides = [[], []];

    public long Id => id;

    /// <summary>Opened by the first player who asks once the count-down is over.</summary>
    public BattleRoom? Room { get; set; }

    public TeamState State =>
        Age < settings.SeekMates ? TeamState.SeekingMates
        : Age < settings.SeekMates + settings.SeekRivals ? TeamState.SeekingRivals
        : SecondsToGo > 0 ? TeamState.CountingDown
        : TeamState.Playing;

    public double SecondsToGo => settings.SeekMates + settings.SeekRivals + settings.CountDown - Age;

    /// <summary>The five of each side.</summary>
    public IEnumerable<List<Seat>> Lineups =>
        _sides.Select(side => side.SelectMany(team => team.Members).Concat(FillersOf(side)).ToList());

    public IEnumerable<Team> Teams => _sides.SelectMany(side => side);

    private double Age => (clock.Now - _start).TotalSeconds;

    public bool TryAdmit(Team team)
    {
        var side = _sides.FirstOrDefault(each => FreeSeats(each) >= team.Members.Count);
        if (side is null || State != TeamState.SeekingMates)
            return false;
        side.Add(team);
        team.Matchup = this;
        return true;
    }

    public void Release(Team team)
    {
        SideOf(team).Remove(team);
        team.Matchup = null;
    }

    public List<Team> SideOf(Team team) => _sides.First(side => side.Contains(team));

    /// <summary>The server's fighters on a side, who turn up one by one while mates are sought.</summary>
    public IEnumerable<Seat> FillersOf(List<Team> side)
    {
        int count = State == TeamState.SeekingMates ? (int)(FreeSeats(side) * Age / settings.SeekMates) : FreeSeats(side);
        return standIns.Skip(Array.IndexOf(_sides, side) * Party.Size).Take(count);
    }

    private static int FreeSeats(List<Team> side) => Party.Size - side.Sum(team => team.Members.Count);
}
