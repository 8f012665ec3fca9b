using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Harness;

/// <summary>
/// A player who has come back once, the day before today, so that the shipped game's first start today on the same data
/// folder greets it with a card, as it greets only the first start of a day.
/// </summary>
public static class ReturningPlayer
{
    /// <summary>Where the card closes and where the free-for-all starts, on the virtual screen.</summary>
    public readonly record struct Spots(Vector2 Close, Vector2 Entrance);

    /// <summary>The set-up of such a player, whose interruptions are those of the shipped game.</summary>
    public static GameSetup On(GameSetup setup, string dataFolder) =>
        setup with { DataFolder = dataFolder, Interrupts = true, Time = new SteppedTime(DateTimeOffset.Now.AddDays(-2)) };

    /// <summary>Plays the two days of a player made with <see cref="On"/>.</summary>
    public static Spots Return(ScriptedPlayer player)
    {
        player.BootReadyToPlay();
        player.ComeBackAfter(days: 1);
        player.WaitFor("HostSheet/close");
        return new(CenterOf(player, "HostSheet/close"), CenterOf(player, OnlineMatch.FreeForAll));
    }

    private static Vector2 CenterOf(ScriptedPlayer player, string path) => player.Find(path).Require<Widget>().ScreenRect.Center;
}
