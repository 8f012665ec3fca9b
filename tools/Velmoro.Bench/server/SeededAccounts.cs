using Microsoft.Data.Sqlite;

namespace Velmoro.Bench;

/// <summary>Writes many accounts that have played this season straight into a server's database, in one transaction.</summary>
internal static class SeededAccounts
{
    private const int FirstId = 100001;
    private const int HighestScore = 1500;

    /// <summary>Accounts from the id after the last one, with scores spread over the season's grades.</summary>
    public static void Add(string dataFolder, int count, int season, Random random)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "accounts.db")};Pooling=false");
        database.Open();
        using var transaction = database.BeginTransaction();
        long first = NextId(database);
        using var account = Prepared(database, "INSERT INTO accounts VALUES ($1, $2, $3, $4, $5)");
        using var record = Prepared(database, "INSERT INTO topics VALUES ($1, 'SeasonRecord', $2)");
        using var standing = Prepared(database,
            "INSERT INTO standings VALUES ('SeasonRecord', $1, $2, 1) ON CONFLICT DO UPDATE SET players = players + 1");
        for (long id = first; id < first + count; id++)
        {
            int score = random.Next(1, HighestScore);
            Run(account, id, DeviceOf(id), $"Seed{id % 10_000}", 100, 10);
            Run(record, id, $$"""{"PlayedIn":{{season}},"Score":{{score}},"LastHeroes":[]}""");
            Run(standing, season, score);
        }
        transaction.Commit();
    }

    /// <summary>The device that a seeded account was made for.</summary>
    public static string DeviceOf(long id) => $"seeded {id}";

    private static SqliteCommand Prepared(SqliteConnection database, string sql)
    {
        var command = database.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static void Run(SqliteCommand command, params object[] values)
    {
        command.Parameters.Clear();
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        command.ExecuteNonQuery();
    }

    private static long NextId(SqliteConnection database)
    {
        using var command = Prepared(database, $"SELECT coalesce(max(id) + 1, {FirstId}) FROM accounts");
        return (long)command.ExecuteScalar()!;
    }
}
