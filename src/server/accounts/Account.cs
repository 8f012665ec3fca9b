using System.Text.Json;

namespace Velmoro.Server;

/// <summary>The two currencies, numbered as on the wire and in the tables.</summary>
public enum Currency { Coins = 1, Diamonds = 2 }

/// <summary>A player's account during one transaction of the <see cref="AccountStore"/>.</summary>
public sealed class Account
{
    private readonly AccountRows _rows;
    private readonly Dictionary<string, (object State, string? Stored)> _topics = [];
    private readonly (string Nickname, int? Coins, int? Diamonds) _loaded;
    private readonly List<string> _newOrders = [];

    internal Account(int id, string nickname, int? coins, int? diamonds, AccountRows rows)
    {
        (Id, Nickname, HasSynced, Coins, Diamonds, _rows) = (id, nickname, coins is not null, coins ?? 0, diamonds ?? 0, rows);
        _loaded = (nickname, coins, diamonds);
    }

    public int Id { get; }

    public string Nickname { get; set; }

    /// <summary>False until the first sync, which brings the balances that the player had on the device.</summary>
    public bool HasSynced { get; private set; }

    public int Coins { get; private set; }

    public int Diamonds { get; private set; }

    public Profile Profile => Topic<Profile>();

    internal bool HasChanged => _newOrders.Count > 0 || Nickname != _loaded.Nickname
        || (HasSynced && (Coins, Diamonds) != (_loaded.Coins, _loaded.Diamonds));

    internal IReadOnlyList<string> NewOrders => _newOrders;

    public int Balance(Currency currency) => currency == Currency.Coins ? Coins : Diamonds;

    public void Adopt(int coins, int diamonds) => (Coins, Diamonds, HasSynced) = (coins, diamonds, true);

    public void Credit(Currency currency, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        SetBalance(currency, (int)Math.Min((long)Balance(currency) + amount, int.MaxValue));
    }

    /// <summary>Takes a price from a balance, unless the balance is too small.</summary>
    public bool TrySpend(Currency currency, int price)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        bool affordable = price <= Balance(currency);
        SetBalance(currency, Balance(currency) - (affordable ? price : 0));
        return affordable;
    }

    /// <summary>Notes that an order has been credited, unless it was before; the notes are kept apart from the topics.</summary>
    public bool CompleteOrder(string orderId)
    {
        if (_newOrders.Contains(orderId) || _rows.HasOrder(orderId))
            return false;
        _newOrders.Add(orderId);
        return true;
    }

    /// <summary>
    /// What one feature keeps for this account: a plain class, stored as JSON under its name and saved with the
    /// transaction. Renaming the class orphans what was stored.
    /// </summary>
    public T Topic<T>() where T : class, new()
    {
        if (!_topics.TryGetValue(typeof(T).Name, out var topic))
        {
            string? stored = _rows.Topic(typeof(T).Name);
            _topics[typeof(T).Name] = topic = (stored is null ? new T() : JsonSerializer.Deserialize<T>(stored)!, stored);
        }
        return (T)topic.State;
    }

    /// <summary>A topic that starts afresh on each new day.</summary>
    public T TopicOf<T>(DateOnly today) where T : DailyTopic, new()
    {
        if (Topic<T>().Day != today)
            _topics[typeof(T).Name] = (new T { Day = today }, _topics[typeof(T).Name].Stored);
        return Topic<T>();
    }

    internal IEnumerable<(string Name, object State, string Json, string? Stored)> ChangedTopics() => _topics
        .Select(topic => (topic.Key, topic.Value.State, Json: JsonSerializer.Serialize(topic.Value.State), topic.Value.Stored))
        .Where(topic => topic.Json != topic.Stored);

    private void SetBalance(Currency currency, int balance)
    {
        // A total answered before the first sync would overwrite the balance that the device still has to bring.
        if (!HasSynced)
            throw Refusal.NotSynced();
        if (currency == Currency.Coins)
            Coins = balance;
        else
            Diamonds = balance;
    }
}

/// <summary>Counters of one day; see <see cref="Account.TopicOf{T}"/>.</summary>
public abstract class DailyTopic
{
    public DateOnly Day { get; init; }
}
