using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Velmoro.Server;

/// <summary>
/// The accounts, in SQLite. Uses of one account take turns; uses of different accounts run side by side, and each
/// holds the database's single writer, in its turn among the others, only while it saves what it changed. A request waits
/// for either turn holding no thread, so that a crowd of writers leaves the threads to requests that have no need of them.
/// A read takes neither turn. No lock that all players share is held while waiting for a turn: under one, an account is
/// only read, and it is used before the lock is taken or after it is released.
/// </summary>
public sealed class AccountStore : IDisposable
{
    // Ids start high, because the client sends 1 in the requests that can come before it has registered.
    private const int FirstId = 100001;
    private const int DiskFull = 13;

    /// <summary>The device ids that one account may be found by, so that nobody can make its rows grow without end.</summary>
    private const int MostDevices = 8;

    private readonly ServerOptions _options;
    private readonly string _source;
    private readonly ConcurrentBag<SqliteConnection> _idle = [];
    private readonly ConcurrentDictionary<int, SemaphoreSlim> _turns = [];
    private readonly AsyncLocal<bool> _inUse = new();
    private readonly WriterTurn _writer = new();
    private volatile bool _disposed;

    public AccountStore(ServerOptions options)
    {
        _options = options;
        DataFolder.CreateIfMissing(options.DataFolder);
        string file = Path.Combine(options.DataFolder, "accounts.db");

        // SQLite gives its -wal and -shm files the mode of the database, so a database that is its owner's alone keeps them so.
        OwnerOnly.Make(file, options);
        _source = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString();
        using (var lease = Lease())
            AccountSchema.Bring(lease.Connection);
        OwnerOnly.Close(file + "-wal", file + "-shm");
    }

    /// <summary>Told of each connection as it is handed out, so that a test can watch or limit what SQLite does.</summary>
    internal Action<SqliteConnection>? WhenLeased { get; set; }

    /// <summary>
    /// The id of a device's account, which is made when the device is new. A new device that shows the digest of a device
    /// id of the account that it names has lost that id, and joins the account under its new one.
    /// </summary>
    /// <exception cref="Refusal">The disk is full.</exception>
    public async Task<int> RegisterAsync(string device, (int Account, string DeviceDigest)? claim = null)
    {
        try
        {
            using var write = await _writer.BeginAsync(Lease);
            int id = AccountOf(write.Lease, device) ?? Claimed(write.Lease, device, claim) ?? Made(write.Lease, device);
            write.Commit();
            return id;
        }
        catch (SqliteException full) when (IsDiskFull(full))
        {
            throw Refusal.StorageFull();
        }
    }

    /// <summary>The ids of the devices that an account is found by; none for an id that is no account's.</summary>
    public List<string> Devices(int id)
    {
        using var lease = Lease();
        return DevicesOf(lease, id);
    }

    public bool Exists(int id)
    {
        using var lease = Lease();
        return lease.Run("SELECT 1 FROM accounts WHERE id = $1", id) is not null;
    }

    /// <summary>
    /// Works on an account and saves what has changed; when the work throws, nothing is saved. It cannot be nested, since
    /// two uses that each waited for the other's account would wait for ever.
    /// </summary>
    /// <exception cref="Refusal">There is no such account, or the disk is full.</exception>
    public async Task<T> UseAsync<T>(int id, Func<Account, T> work)
    {
        var turn = TurnOf(id);
        await turn.WaitAsync();
        try
        {
            var (result, changes) = Work(id, work);
            if (changes is not null)
                await SaveAsync(changes);
            return result;
        }
        finally
        {
            turn.Release();
        }
    }

    /// <inheritdoc cref="UseAsync{T}"/>
    public Task UseAsync(int id, Action<Account> work) => UseAsync(id, account =>
    {
        work(account);
        return account;
    });

    /// <summary>
    /// Reads an account as it was last saved, waiting for neither the account's turn nor the writer, so that a caller may
    /// read under a lock that others share. What the work changes is not saved.
    /// </summary>
    /// <exception cref="Refusal">There is no such account.</exception>
    public T Read<T>(int id, Func<Account, T> read)
    {
        using var lease = Lease();
        using var snapshot = lease.Connection.BeginTransaction(deferred: true);
        return read(new AccountRows(lease, id).Load() ?? throw Refusal.UnknownUser());
    }

    /// <inheritdoc cref="Read{T}"/>
    public void Read(int id, Action<Account> read) => Read(id, account =>
    {
        read(account);
        return account;
    });

    /// <summary>
    /// <see cref="UseAsync{T}"/> on this thread, for a caller that cannot await. A blocked waiter is woken before the queued
    /// ones, so it waits for the use or the write in progress, not for the queue; that may still be long, so it is never
    /// called under a lock that others share.
    /// </summary>
    public T Use<T>(int id, Func<Account, T> work)
    {
        var turn = TurnOf(id);
        turn.Wait();
        try
        {
            var (result, changes) = Work(id, work);
            if (changes is not null)
                Save(changes);
            return result;
        }
        finally
        {
            turn.Release();
        }
    }

    /// <inheritdoc cref="Use{T}"/>
    public void Use(int id, Action<Account> work) => Use(id, account =>
    {
        work(account);
        return account;
    });

    /// <summary>
    /// How many accounts have saved a topic with a higher score in the same season. It reads a row for each such score,
    /// however many accounts hold it.
    /// </summary>
    public int PlayersAhead<T>(int season, int score) where T : IRanked
    {
        using var lease = Lease();
        return (int)(long)lease.Run(
            "SELECT coalesce(sum(players), 0) FROM standings WHERE board = $1 AND season = $2 AND score > $3",
            typeof(T).Name, season, score)!;
    }

    public void Dispose()
    {
        _disposed = true;
        while (_idle.TryTake(out var connection))
            connection.Dispose();
    }

    /// <summary>Keeps a connection for the next caller, unless the store has closed while it was out.</summary>
    private void GiveBack(SqliteConnection connection)
    {
        _idle.Add(connection);
        if (_disposed && _idle.TryTake(out var closing))
            closing.Dispose();
    }

    private static int? AccountOf(Lease lease, string device) => (int?)(long?)lease.Run(
        "SELECT id FROM accounts WHERE device = $1 UNION SELECT account FROM devices WHERE device = $1", device);

    private static int? Claimed(Lease lease, string device, (int Account, string DeviceDigest)? claim)
    {
        if (claim is not var (account, digest) || DevicesOf(lease, account) is not { Count: < MostDevices } devices
            || !devices.Any(each => Secret.Digest(each) == digest))
            return null;
        lease.Run("INSERT INTO devices VALUES ($1, $2)", device, account);
        return account;
    }

    private static int Made(Lease lease, string device)
    {
        lease.Run("INSERT INTO accounts (id, device) SELECT coalesce(max(id) + 1, $1), $2 FROM accounts", FirstId, device);
        return AccountOf(lease, device)!.Value;
    }

    private static List<string> DevicesOf(Lease lease, int account)
    {
        using var command = lease.Command(
            "SELECT device FROM accounts WHERE id = $1 UNION SELECT device FROM devices WHERE account = $1", account);
        using var rows = command.ExecuteReader();
        List<string> devices = [];
        while (rows.Read())
            devices.Add(rows.GetString(0));
        return devices;
    }

    /// <summary>The turn of an account, which only an account that exists gets, so that made-up ids leave nothing behind.</summary>
    private SemaphoreSlim TurnOf(int id)
    {
        if (_inUse.Value)
            throw new InvalidOperationException("An account is already in use here.");
        return Exists(id) ? _turns.GetOrAdd(id, _ => new SemaphoreSlim(1, 1)) : throw Refusal.UnknownUser();
    }

    /// <summary>Runs the work in the account's turn, and answers what it changed for the writer to save.</summary>
    private (T Result, Action<Lease>? Changes) Work<T>(int id, Func<Account, T> work)
    {
        using var lease = Lease();
        var rows = new AccountRows(lease, id);
        var account = rows.Load() ?? throw Refusal.UnknownUser();
        _inUse.Value = true;
        try
        {
            return (work(account), rows.ChangesOf(account));
        }
        finally
        {
            _inUse.Value = false;
        }
    }

    private async Task SaveAsync(Action<Lease> changes)
    {
        try
        {
            using var write = await _writer.BeginAsync(Lease);
            changes(write.Lease);
            write.Commit();
        }
        catch (SqliteException full) when (IsDiskFull(full))
        {
            throw Refusal.StorageFull();
        }
    }

    private void Save(Action<Lease> changes)
    {
        try
        {
            using var write = _writer.Begin(Lease);
            changes(write.Lease);
            write.Commit();
        }
        catch (SqliteException full) when (IsDiskFull(full))
        {
            throw Refusal.StorageFull();
        }
    }

    /// <summary>Notes a full disk, which the caller then refuses in the protocol's way.</summary>
    private bool IsDiskFull(SqliteException failure)
    {
        if (failure.SqliteErrorCode != DiskFull)
            return false;
        _options.OnNotice($"An account change was refused: {failure.Message}");
        return true;
    }

    private Lease Lease()
    {
        if (!_idle.TryTake(out var connection))
        {
            connection = new SqliteConnection(_source);
            connection.Open();
            using var settings = connection.CreateCommand();
            settings.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";
            settings.ExecuteNonQuery();
        }
        WhenLeased?.Invoke(connection);
        return new Lease(connection, GiveBack);
    }
}
