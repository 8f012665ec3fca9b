using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Velmoro.Server;

/// <summary>The accounts, in SQLite. Every use of one is a transaction of its own, and they take turns.</summary>
public sealed class AccountStore : IDisposable
{
    // Ids start high, because the client sends 1 in the requests that can come before it has registered.
    private const int FirstId = 100001;

    /// <summary>The device ids that one account may be found by, so that nobody can make its rows grow without end.</summary>
    private const int MostDevices = 8;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY,
            device TEXT NOT NULL UNIQUE,
            nickname TEXT NOT NULL DEFAULT '',
            coins INTEGER CHECK (coins >= 0),
            diamonds INTEGER CHECK (diamonds >= 0));
        CREATE TABLE IF NOT EXISTS devices (
            device TEXT PRIMARY KEY,
            account INTEGER NOT NULL REFERENCES accounts);
        CREATE TABLE IF NOT EXISTS topics (
            account INTEGER NOT NULL REFERENCES accounts,
            name TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (account, name));
        """;

    private readonly Lock _lock = new();
    private readonly SqliteConnection _database;

    public AccountStore(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(options.DataFolder, "accounts.db"), Pooling = false };
        _database = new SqliteConnection(source.ToString());
        _database.Open();
        Run(Schema);
    }

    /// <summary>
    /// The id of a device's account, which is made when the device is new. A new device that shows the digest of a device
    /// id of the account that it names has lost that id, and joins the account under its new one.
    /// </summary>
    public int Register(string device, (int Account, string DeviceDigest)? claim = null)
    {
        lock (_lock)
        {
            if (AccountOf(device) is { } known)
                return known;
            if (claim is var (account, digest) && DevicesOf(account) is { Count: < MostDevices } devices
                && devices.Any(each => Secret.Digest(each) == digest))
            {
                Run("INSERT INTO devices VALUES ($1, $2)", device, account);
                return account;
            }
            Run("INSERT INTO accounts (id, device) SELECT coalesce(max(id) + 1, $1), $2 FROM accounts", FirstId, device);
            return AccountOf(device)!.Value;
        }
    }

    public bool Exists(int id)
    {
        lock (_lock)
            return Run("SELECT 1 FROM accounts WHERE id = $1", id) is not null;
    }

    /// <summary>Works on an account and saves what has changed; when the work throws, nothing is saved. It cannot be nested.</summary>
    /// <exception cref="Refusal">There is no such account.</exception>
    public T Use<T>(int id, Func<Account, T> work)
    {
        lock (_lock)
        {
            using var transaction = _database.BeginTransaction();
            var account = Load(id);
            var result = work(account);
            Save(account);
            transaction.Commit();
            return result;
        }
    }

    /// <inheritdoc cref="Use{T}"/>
    public void Use(int id, Action<Account> work) => Use(id, account =>
    {
        work(account);
        return account;
    });

    /// <summary>One topic of every account that has it, as last saved. It may be asked inside a transaction.</summary>
    public List<T> Everyones<T>() where T : class
    {
        lock (_lock)
        {
            using var command = Command("SELECT json FROM topics WHERE name = $1", typeof(T).Name);
            using var rows = command.ExecuteReader();
            List<T> topics = [];
            while (rows.Read())
                topics.Add(JsonSerializer.Deserialize<T>(rows.GetString(0))!);
            return topics;
        }
    }

    public void Dispose()
    {
        lock (_lock)
            _database.Dispose();
    }

    private int? AccountOf(string device) =>
        (int?)(long?)Run("SELECT id FROM accounts WHERE device = $1 UNION SELECT account FROM devices WHERE device = $1", device);

    private List<string> DevicesOf(int account)
    {
        using var command = Command(
            "SELECT device FROM accounts WHERE id = $1 UNION SELECT device FROM devices WHERE account = $1", account);
        using var rows = command.ExecuteReader();
        List<string> devices = [];
        while (rows.Read())
            devices.Add(rows.GetString(0));
        return devices;
    }

    private Account Load(int id)
    {
        using var command = Command("SELECT nickname, coins, diamonds FROM accounts WHERE id = $1", id);
        using var row = command.ExecuteReader();
        if (!row.Read())
            throw Refusal.UnknownUser();
        return new Account(
            id,
            row.GetString(0),
            row.IsDBNull(1) ? null : row.GetInt32(1),
            row.IsDBNull(2) ? null : row.GetInt32(2),
            topic => (string?)Run("SELECT json FROM topics WHERE account = $1 AND name = $2", id, topic));
    }

    private void Save(Account account)
    {
        Run("UPDATE accounts SET nickname = $2 WHERE id = $1 AND nickname != $2", account.Id, account.Nickname);
        if (account.HasSynced)
            Run("UPDATE accounts SET coins = $2, diamonds = $3 WHERE id = $1", account.Id, account.Coins, account.Diamonds);
        foreach (var (name, json) in account.ChangedTopics())
            Run("INSERT OR REPLACE INTO topics VALUES ($1, $2, $3)", account.Id, name, json);
    }

    private object? Run(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql, params ReadOnlySpan<object> values)
    {
        var command = _database.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
