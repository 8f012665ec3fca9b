using Microsoft.Data.Sqlite;

namespace Velmoro.Server;

/// <summary>
/// SQLite's one writer, which the store's callers take in turn inside the process. A caller that found it taken in SQLite
/// itself would sleep in the driver's retries, and its request with it; here it is woken as soon as the writer is free.
/// </summary>
internal sealed class WriterTurn
{
    private readonly SemaphoreSlim _turn = new(1, 1);

    /// <summary>Waits for the turn, and begins a transaction that holds the writer from its start.</summary>
    public Writing Begin(SqliteConnection connection)
    {
        _turn.Wait();
        try
        {
            return new Writing(connection.BeginTransaction(deferred: false), _turn);
        }
        catch
        {
            _turn.Release();
            throw;
        }
    }

    /// <summary>A write transaction in its turn, which ends with the transaction: committed, or else rolled back.</summary>
    internal sealed class Writing(SqliteTransaction transaction, SemaphoreSlim turn) : IDisposable
    {
        public void Commit() => transaction.Commit();

        public void Dispose()
        {
            try
            {
                transaction.Dispose();
            }
            finally
            {
                turn.Release();
            }
        }
    }
}
