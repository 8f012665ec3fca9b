using System.Text.Json;

namespace Velmoro.Server;

/// <summary>The rows of one account: read as the work asks for them, and what changed written in one short transaction.</summary>
internal sealed class AccountRows(Lease lease, int id)
{
    public Account? Load()
    {
        using var command = lease.Command("SELECT nickname, coins, diamonds FROM accounts WHERE id = $1", id);
        using var row = command.ExecuteReader();
        if (!row.Read())
            return null;
        int? coins = row.IsDBNull(1) ? null : row.GetInt32(1), diamonds = row.IsDBNull(2) ? null : row.GetInt32(2);
        return new Account(id, row.GetString(0), coins, diamonds, this);
    }

    public string? Topic(string name) => (string?)lease.Run("SELECT json FROM topics WHERE account = $1 AND name = $2", id, name);

    public bool HasOrder(string orderId) =>
        lease.Run("SELECT 1 FROM orders WHERE account = $1 AND id = $2", id, orderId) is not null;

    /// <summary>
    /// What the work changed, to be written in the writer's turn through a lease of its own, since this one has gone back by
    /// then; null when the work changed nothing, so that it never waits for the writer.
    /// </summary>
    public Action<Lease>? ChangesOf(Account account)
    {
        var topics = account.ChangedTopics().ToList();
        return account.HasChanged || topics.Count > 0 ? writer => Write(writer, account, topics) : null;
    }

    private void Write(Lease writer, Account account, List<(string Name, object State, string Json, string? Stored)> topics)
    {
        writer.Run("UPDATE accounts SET nickname = $2 WHERE id = $1 AND nickname != $2", id, account.Nickname);
        if (account.HasSynced)
            writer.Run("UPDATE accounts SET coins = $2, diamonds = $3 WHERE id = $1", id, account.Coins, account.Diamonds);
        foreach (string order in account.NewOrders)
            writer.Run("INSERT INTO orders VALUES ($1, $2)", id, order);
        foreach (var topic in topics)
        {
            writer.Run("INSERT OR REPLACE INTO topics VALUES ($1, $2, $3)", id, topic.Name, topic.Json);
            if (topic.State is IRanked ranked)
                Move(writer, topic.Name, Standing(topic.State.GetType(), topic.Stored), ranked.Standing);
        }
    }

    private static (int Season, int Score)? Standing(Type type, string? json) =>
        json is null ? null : ((IRanked)JsonSerializer.Deserialize(json, type)!).Standing;

    private static void Move(Lease writer, string board, (int Season, int Score)? from, (int Season, int Score)? to)
    {
        if (from == to)
            return;
        if (from is var (oldSeason, oldScore))
        {
            writer.Run("UPDATE standings SET players = players - 1 WHERE board = $1 AND season = $2 AND score = $3",
                board, oldSeason, oldScore);
            writer.Run("DELETE FROM standings WHERE board = $1 AND season = $2 AND score = $3 AND players <= 0",
                board, oldSeason, oldScore);
        }

        if (to is var (season, score))
        {
            writer.Run("INSERT INTO standings VALUES ($1, $2, $3, 1) ON CONFLICT DO UPDATE SET players = players + 1",
                board, season, score);
        }
    }
}
