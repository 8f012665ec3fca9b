using Microsoft.Data.Sqlite;

namespace Velmoro.Server;

/// <summary>
/// SQLite's one writer, which the store's callers take in turn inside the process. A caller that found it taken in SQLite
/// itself would sleep in the driver's retries, and its request with it; here it is woken as soon as the writer is free.
/// </summary>
internal sealed class WriterTurn
{
    private readonly SemaphoreSlim _turn = new(1, 1);

    /// <summary>
    /// Waits for the turn holding no thread, then leases a connection and begins a transaction on it that holds the writer
    /// from its start. Nothing is leased while waiting, so a queue of writers keeps no connections open.
    /// </summary>
    public async Task<Writing> BeginAsync(Func<Lease> lease)
    {
        await _turn.WaitAsync();
        return Begun(lease);
    }

    /// <summary>
    /// Waits for the turn on this thread, for a caller that cannot await. A blocked waiter is woken before the queued ones,
    /// so it waits for the write in progress, not for the queue.
    /// </summary>
    public Writing Begin(Func<Lease> lease)
    {
        _turn.Wait();
        return Begun(lease);
    }

    private Writing Begun(Func<Lease> lease)
    {
        Lease? leased = null;
        try
        {
            leased = lease();
            return new Writing(leased, leased.Connection.BeginTransaction(deferred: false), _turn);
        }
        catch
        {
            leased?.Dispose();
            _turn.Release();
            throw;
        }
    }

    /// <summary>A write transaction in its turn, which ends with the transaction: committed, or else rolled back.</summary>
    internal sealed class Writing(Lease lease, SqliteTransaction transaction, SemaphoreSlim turn) : IDisposable
    {
        public Lease Lease => lease;

        public void Commit() => transaction.Commit();

        public void Dispose()
        {
            try
            {
                transaction.Dispose();
            }
            finally
            {
                lease.Dispose();
                turn.Release();
            }
        }
    }
}
