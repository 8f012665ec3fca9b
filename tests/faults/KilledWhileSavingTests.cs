using Velmoro.Client;

namespace Velmoro.Tests;

/// <summary>VELMORO_KILL_SEED=7 kills at other moments than the usual.</summary>
public sealed class KilledWhileSavingTests
{
    private const int Kills = 6;

    /// <summary>Far longer than a round of saving takes.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static readonly int Seed = int.Parse(Environment.GetEnvironmentVariable("VELMORO_KILL_SEED") ?? "1");

    [Fact]
    public void The_next_start_has_all_that_was_saved_on_both_sides_and_the_same_account()
    {
        using var folder = new TempFolder();
        var (userId, diamondsAtFirst) = CreateAccount(folder["game"]);
        var random = new Random(Seed);

        for (int kill = 0, orders = 0; kill < Kills; kill++)
        {
            // What the victim leaves in its temporary folder goes with this one.
            using var victim = RunningProgram.Built(
                "Velmoro.Tests", [folder["game"], $"{orders + 1}"], new() { ["TMPDIR"] = folder.Path, ["TMP"] = folder.Path });
            foreach (string saved in (string[])[ForeverSaving.SavedRound, ForeverSaving.SavedOrder])
                victim.WaitForLine(line => line.StartsWith(saved, StringComparison.Ordinal));

            // A few rounds more, so that the kill finds the saves at a different point each time.
            int rounds = SavedRounds(victim) + random.Next(4);
            Assert.True(SpinWait.SpinUntil(() => SavedRounds(victim) >= rounds, Patience), "The victim stopped saving.");
            victim.Kill();
            int round = Last(victim, ForeverSaving.SavedRound);
            orders = Last(victim, ForeverSaving.SavedOrder) + 1;

            using var player = ForeverSaving.StartOn(folder["game"]);
            var account = UserDataManager.Instance;
            Assert.InRange(ForeverSaving.Round, round, round + 1);
            Assert.Equal((userId, 777), (account.UserId, NativeDataManager.Instance.getFinalScore()));

            // The order that was under way is saved whole or not at all: placing it again pays it exactly once.
            int diamonds = diamondsAtFirst + orders * ForeverSaving.DiamondsPerOrder;
            Assert.InRange(account.DiamondNum, diamonds - ForeverSaving.DiamondsPerOrder, diamonds);
            Assert.Equal(diamonds, ForeverSaving.Order(player, userId, orders));
        }
    }

    private static int SavedRounds(RunningProgram victim) =>
        victim.Lines.Count(line => line.StartsWith(ForeverSaving.SavedRound, StringComparison.Ordinal));

    private static (int UserId, int Diamonds) CreateAccount(string dataFolder)
    {
        using var player = ForeverSaving.StartOn(dataFolder);
        var account = UserDataManager.Instance;
        account.FinalScore = 777;
        return (account.UserId, ForeverSaving.Order(player, account.UserId, 0));
    }

    private static int Last(RunningProgram victim, string saved) =>
        int.Parse(victim.Lines.Last(line => line.StartsWith(saved, StringComparison.Ordinal))[saved.Length..]);
}
