namespace Velmoro.Bench;

/// <summary>What the shipped game holds in memory while its player is in the crowded room.</summary>
public static class MemoryBench
{
    /// <summary>Enough for the room to fill, every fighter to have shot and every pickup to have been drawn.</summary>
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(30);

    /// <summary>What the game reports when the player has taken the way into the free-for-all.</summary>
    private const string Entered = "Online_ported_mode";

    private const int MostTries = 20;

    [Bench("memory", order: 8)]
    public static void Memory()
    {
        using var folder = new TempFolder();
        var (close, entrance) = ReturningPlayer(folder.Path);

        using var game = new BuiltGame(folder.Path);
        game.WaitUntilReady();

        // The card comes a moment after the home panel, and the entrance answers only once it has gone.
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

    /// <summary>
    /// Makes a player who has come back to the game once, on a server whose large rooms are full, and answers where the
    /// advertisement that greets such a player is closed and where the crowded room is entered.
    /// </summary>
    private static (Vector2 Close, Vector2 Entrance) ReturningPlayer(string dataFolder)
    {
        // Its interruptions are those of the shipped game.
        using var player = LargeRoom.NewPlayer(adjust: setup => setup with { DataFolder = dataFolder, Interrupts = true });
        player.BootReadyToPlay();
        player.Restart();
        player.WaitFor("HostSheet/close");
        return (CenterOf(player, "HostSheet/close"), CenterOf(player, OnlineMatch.FreeForAll));
    }

    private static Vector2 CenterOf(ScriptedPlayer player, string path) => player.Find(path).Require<Widget>().ScreenRect.Center;
}
