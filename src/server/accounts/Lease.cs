using Microsoft.Data.Sqlite;

namespace Velmoro.Server;

/// <summary>A connection of the <see cref="AccountStore"/> while one caller has it, with the commands that it runs.</summary>
internal sealed class Lease(SqliteConnection connection, Action<SqliteConnection> giveBack) : IDisposable
{
    public SqliteConnection Connection => connection;

    public object? Run(string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    public SqliteCommand Command(string sql, params ReadOnlySpan<object?> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }

    public void Dispose()
    {
        // A connection that a failed statement left inside a transaction would hold the writer for the next caller.
        if (connection.State == System.Data.ConnectionState.Open)
            giveBack(connection);
    }
}
