namespace Velmoro.Bench;

/// <summary>What the shipped game holds in memory while its player is in the crowded room.</summary>
public static class MemoryBench
{
    /// <summary>Enough for the room to fill, every fighter to have shot and every pickup to have been drawn.</summary>
    private static readonly TimeSpan Playing = Measure.Sized(TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(1));

    /// <summary>What the game reports when the player has taken the way into the free-for-all.</summary>
    private const string Entered = "Online_ported_mode";

    private const int MostTries = 20;

    [Bench("memory", order: 8)]
    public static void Memory()
    {
        using var folder = new TempFolder();
        var (close, entrance) = ReturnedOnce(folder.Path);

        using var game = new BuiltGame(folder.Path);
        game.WaitUntilReady();

        // The card that greets the day's first start comes a moment after the home panel, and the entrance answers only
        // once it has gone.
        for (int tries = 0; !game.Reported(Entered); tries++)
        {
            if (tries == MostTries)
                throw new InvalidOperationException("The game did not enter the crowded room.");
            game.Click(close);
            game.Click(entrance);
        }
        Thread.Sleep(Playing);
        Measure.Report("memory_mb", game.PeakResidentMb());
    }

    /// <summary>Makes such a player on a server whose large rooms are full.</summary>
    private static ReturningPlayer.Spots ReturnedOnce(string dataFolder)
    {
        using var player = LargeRoom.NewPlayer(adjust: setup => ReturningPlayer.On(setup, dataFolder));
        return ReturningPlayer.Return(player);
    }
}
