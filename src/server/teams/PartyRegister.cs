using System.Security.Cryptography;

namespace Velmoro.Server;

/// <summary>The parties of one kind, by id. Use it only under its lock.</summary>
internal sealed class PartyRegister<T>(int idLength, ServerClock clock, AccountStore accounts, RecentMates mates) where T : Party
{
    /// <summary>Without the letters and digits that look alike, since players read ids to each other.</summary>
    private const string IdCharacters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private readonly OrderedDictionary<string, T> _parties = [];

    /// <summary>Those whom the handler under the lock has made mates of each other, who are told so once it is released.</summary>
    private readonly List<Seat[]> _introduced = [];

    public Lock Lock { get; } = new();

    public IEnumerable<T> All => _parties.Values;

    /// <summary>
    /// Runs a handler under the lock, for users who have an account. The mates that it introduces are written after the
    /// lock, which every party of the kind shares, since each write waits for its account and for the database's writer.
    /// </summary>
    public Func<TaskRequest, Task<object?>> InTurn(TaskHandler handler) => async request =>
    {
        if (!accounts.Exists(request.UserId))
            throw TeamRefusal.UnknownUser();
        List<Seat[]> introduced = [];
        try
        {
            lock (Lock)
            {
                try
                {
                    return handler(request);
                }
                finally
                {
                    introduced.AddRange(_introduced);
                    _introduced.Clear();
                }
            }
        }
        finally
        {
            foreach (var seats in introduced)
                await mates.IntroduceAsync(seats);
        }
    };

    /// <summary>Makes the players among these mates of each other, once the lock has been released.</summary>
    public void Introduce(IEnumerable<Seat> seats) => _introduced.Add([.. seats]);

    /// <summary>Makes a party under a new id, and forgets those that nobody asks about any more.</summary>
    public T Add(Func<string, T> make)
    {
        foreach (var forgotten in All.Where(party => clock.Now - party.LastAskedAbout > Patience).ToList())
            Remove(forgotten);

        string id;
        do
            id = RandomNumberGenerator.GetString(IdCharacters, idLength);
        while (_parties.ContainsKey(id));
        return _parties[id] = make(id);
    }

    public T Get(string id)
    {
        var party = _parties.GetValueOrDefault(id) ?? throw TeamRefusal.UnknownTeam();
        party.LastAskedAbout = clock.Now;
        return party;
    }

    public void Remove(T party) => _parties.Remove(party.Id);
}
