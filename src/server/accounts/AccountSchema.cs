using Microsoft.Data.Sqlite;

namespace Velmoro.Server;

/// <summary>Makes the tables of the accounts, and brings a database of an earlier version up to this one.</summary>
internal static class AccountSchema
{
    private const string Tables = """
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY,
            device TEXT NOT NULL UNIQUE,
            nickname TEXT NOT NULL DEFAULT '',
            coins INTEGER CHECK (coins >= 0),
            diamonds INTEGER CHECK (diamonds >= 0));
        CREATE TABLE IF NOT EXISTS devices (
            device TEXT PRIMARY KEY,
            account INTEGER NOT NULL REFERENCES accounts);
        CREATE INDEX IF NOT EXISTS devices_of_account ON devices (account);
        CREATE TABLE IF NOT EXISTS topics (
            account INTEGER NOT NULL REFERENCES accounts,
            name TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (account, name));
        CREATE TABLE IF NOT EXISTS orders (
            account INTEGER NOT NULL REFERENCES accounts,
            id TEXT NOT NULL,
            PRIMARY KEY (account, id)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS standings (
            board TEXT NOT NULL,
            season INTEGER NOT NULL,
            score INTEGER NOT NULL,
            players INTEGER NOT NULL,
            PRIMARY KEY (board, season, score)) WITHOUT ROWID;
        """;

    /// <summary>
    /// Version 1 keeps completed orders in a table of their own, where they once were a list in the account's topics, and
    /// counts the players of each season's score, which once were counted from every account's record at each sync.
    /// </summary>
    private const string FromVersion0 = """
        INSERT OR IGNORE INTO orders
            SELECT topics.account, ids.value FROM topics, json_each(topics.json, '$.Ids') AS ids
            WHERE topics.name = 'CompletedOrders';
        DELETE FROM topics WHERE name = 'CompletedOrders';
        INSERT INTO standings
            SELECT 'SeasonRecord', json_extract(json, '$.PlayedIn'), json_extract(json, '$.Score'), count(*) FROM topics
            WHERE name = 'SeasonRecord' AND json_extract(json, '$.PlayedIn') IS NOT NULL
            GROUP BY 2, 3;
        """;

    private const int Version = 1;

    public static void Bring(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        long version = (long)Scalar(connection, "PRAGMA user_version")!;
        Scalar(connection, Tables);
        if (version < 1)
            Scalar(connection, FromVersion0);
        Scalar(connection, $"PRAGMA user_version = {Version}");
        transaction.Commit();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
