using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>Stands in for a disk that fills during play: the accounts' database may grow no further.</summary>
internal static class FullDisk
{
    private const int MostOrders = 10_000;

    /// <summary>Fills what room is left with one account's orders, until the server refuses one as it would on a full disk.</summary>
    public static void Fill(AccountStore accounts, Purchases purchases, int userId)
    {
        accounts.WhenLeased = connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA page_count";
            long pages = (long)command.ExecuteScalar()!;
            command.CommandText = $"PRAGMA max_page_count = {pages}";
            command.ExecuteScalar();
        };
        for (int order = 0; order < MostOrders; order++)
        {
            try
            {
                purchases.CompleteAsync(userId, $"{order:D5}", "diamonds_1").GetAwaiter().GetResult();
            }
            catch (Refusal full) when (full.Code == 507)
            {
                return;
            }
        }
        Assert.Fail("The disk never filled.");
    }
}
