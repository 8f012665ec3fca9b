using System.Security.Cryptography;

namespace Velmoro.Server;

/// <summary>The parties of one kind, by id. Use it only under its lock.</summary>
internal sealed class PartyRegister<T>(int idLength, ServerClock clock, AccountStore accounts) where T : Party
{
    /// <summary>Without the letters and digits that look alike, since players read ids to each other.</summary>
    private const string IdCharacters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private readonly OrderedDictionary<string, T> _parties = [];

    public Lock Lock { get; } = new();

    public IEnumerable<T> All => _parties.Values;

    /// <summary>Runs a handler under the lock, for users who have an account.</summary>
    public TaskHandler InTurn(TaskHandler handler) => request =>
    {
        if (!accounts.Exists(request.UserId))
            throw TeamRefusal.UnknownUser();
        lock (Lock)
            return handler(request);
    };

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
