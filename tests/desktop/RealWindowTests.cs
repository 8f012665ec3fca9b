using System.Runtime.InteropServices;
using Velmoro.Client;
using Velmoro.Desktop;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>The executables in a real window, with real keys and clicks. The sandbox prints what happens in it.</summary>
public sealed class RealWindowTests
{
    [LinuxFact]
    public void TheSandboxIsPlayedWithKeysAndMouseAndRemembersAName()
    {
        using var desktop = new VirtualDesktop();
        using var folder = new TempFolder();
        desktop.Environment["SDL_AUDIO_DRIVER"] = "disk";
        desktop.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = folder["heard.raw"];
        using (var game = desktop.Start("Velmoro.Sandbox", "--data-dir", folder.Path))
        {
            Assert.Equal("Juniper", Next(game, "ready as"));
            desktop.Do("windowfocus --sync %1");
            ShootsAtTheCursor(desktop, game);
            SlidesAlongTheWall(desktop, game);
            TakesClicksAndTextBetweenBars(desktop, game);
            RefusesASecondGame(desktop, folder);

            game.Terminate();
            Assert.Equal(0, game.WaitForExit());
            Assert.DoesNotMatch("(?m)^(Error|Warning):", string.Join('\n', game.Lines));
            Assert.Single(game.Lines, line => line.Contains("shot toward"));
        }
        Assert.Contains(MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(folder["heard.raw"])).ToArray(), sample => sample != 0);

        desktop.Environment["SDL_AUDIO_DRIVER"] = "none-at-all";
        using var silentGame = desktop.Start("Velmoro.Sandbox", "--data-dir", folder.Path);
        Assert.Equal("Wanda", Next(silentGame, "ready as"));
        desktop.Do("windowfocus --sync %1 key --window 0 Escape");
        Assert.Equal(0, silentGame.WaitForExit());
    }

    [LinuxFact]
    public void WithoutADisplayOrWithoutOpenGl33TheGameSaysSoInOneLine()
    {
        using var desktop = new VirtualDesktop();
        using var folder = new TempFolder();

        desktop.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        Assert.Contains("OpenGL 3.3", Refusal(desktop, folder));

        desktop.Environment["DISPLAY"] = null;
        Assert.Contains("no display", Refusal(desktop, folder));
    }

    /// <summary>
    /// In the game's own folder, which an earlier version left open to others (for reading: one that they may write to is
    /// refused), and under a umask that would leave open all that the game makes. The server's files are its own to keep, in a
    /// folder that nobody else may enter.
    /// </summary>
    [LinuxFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheGameSyncsWithItsOwnServerAndEndsWithEverythingSavedForItsOwnerAlone()
    {
        using var desktop = new VirtualDesktop();
        using var home = new TempFolder();
        string folder = home["Velmoro"];
        home.Write("Velmoro/reports/rows.log.old", "an earlier version's row\n");
        home.Write("Velmoro/log.txt", "an earlier version's line\n");
        foreach (string entry in (string[])[folder, home["Velmoro/reports"], home["Velmoro/reports/rows.log.old"], home["Velmoro/log.txt"]])
            File.SetUnixFileMode(entry, (UnixFileMode)Convert.ToInt32(entry == folder ? "755" : Directory.Exists(entry) ? "777" : "666", 8));
        desktop.Environment["XDG_CONFIG_HOME"] = home.Path;
        string game = Path.Combine(AppContext.BaseDirectory, "Velmoro.dll");
        using (var running = new RunningProgram("sh", ["-c", "umask 000 && exec dotnet \"$0\"", game], desktop.Environment))
        {
            string log = Path.Combine(folder, "log.txt");
            bool HasSynced() => File.Exists(log) && File.ReadAllText(log).Contains("serverResponseOK", StringComparison.Ordinal);
            Assert.True(SpinWait.SpinUntil(HasSynced, TimeSpan.FromSeconds(90)), string.Join('\n', running.Lines));

            running.Terminate();
            Assert.Equal(0, running.WaitForExit());
        }
        var others = (UnixFileMode)Convert.ToInt32("077", 8);
        string[] kept = [folder, .. Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)];
        foreach (string entry in kept.Where(entry => !entry.StartsWith(Path.Combine(folder, "server") + "/", StringComparison.Ordinal)))
            Assert.Equal((entry, UnixFileMode.None), (entry, File.GetUnixFileMode(entry) & others));
        Assert.Contains(Path.Combine(folder, "device-id.txt"), kept);

        using var again = new ScriptedPlayer(setup => setup with { DataFolder = folder, FirstScene = null });
        Assert.Equal(1, NativeDataManager.Instance.getSyncDataSucceed());
        Assert.True(again.Server.Get<AccountStore>().Use(NativeDataManager.Instance.getUserId(), account => account.HasSynced));
    }

    private static void ShootsAtTheCursor(VirtualDesktop desktop, RunningProgram game)
    {
        desktop.Do("mousemove --window %1 790 610 click --window 0 1");
        float[] aim = Numbers(Next(game, "shot toward"));
        Assert.True(aim is [> 0.6f and < 0.8f, > -0.8f and < -0.6f], $"The shot went toward {string.Join(' ', aim)}");
        Next(game, "hit a wall");
    }

    // However slowly the machine draws, a few short walks reach the wall and carry on along it into a corner.
    private static void SlidesAlongTheWall(VirtualDesktop desktop, RunningProgram game)
    {
        const string Corner = "3.5 -3.5";
        string place = "";
        for (int walks = 0; walks < 60 && place != Corner; walks++)
        {
            desktop.Do("keydown --window 0 --delay 0 s Right");
            Next(game, "holding MoveJoy");
            desktop.Do("sleep 0.1 keyup --window 0 --delay 0 s Right");
            place = Next(game, "stopped at");
        }
        Assert.Equal(Corner, place);
    }

    // At 640 x 800 the virtual screen is half its size, between bars of 220 pixels. The screen shows each finished picture.
    private static void TakesClicksAndTextBetweenBars(VirtualDesktop desktop, RunningProgram game)
    {
        desktop.Do("windowsize --sync %1 640 800 mousemove --window %1 505 417 click --window 0 1");
        Assert.Equal("off", Next(game, "music"));
        bool ShowsBars() => desktop.ColoursInWindow((320, 100), (320, 400), (320, 700)) is [FrameComposer.Ink, not FrameComposer.Ink, FrameComposer.Ink];
        Assert.True(SpinWait.SpinUntil(ShowsBars, TimeSpan.FromSeconds(30)), "The screen does not show the bars and the picture.");

        desktop.Do("mousemove --window %1 542 380 click --window 0 1");
        Next(game, "typing");
        desktop.Do("key --window 0 W a n d a s BackSpace Return");
        Assert.Equal("Wanda", Next(game, "named"));
    }

    /// <summary>A game started from the desktop has no terminal to read, so it says so in a message box too.</summary>
    private static void RefusesASecondGame(VirtualDesktop desktop, TempFolder folder)
    {
        using var game = desktop.Start("Velmoro", "--data-dir", folder.Path);
        desktop.CloseMessageBox("Velmoro cannot start");
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("already running", Assert.Single(game.Lines));
    }

    /// <summary>The real start, from the desktop, in a folder that others may write to: not even the lock or the log is made.</summary>
    [LinuxFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void InAFolderThatOthersMayWriteToTheGameSaysSoInAMessageBoxAndMakesNothing()
    {
        using var desktop = new VirtualDesktop();
        using var folder = new TempFolder();
        File.SetUnixFileMode(folder.Path, (UnixFileMode)Convert.ToInt32("777", 8));

        using var game = desktop.Start("Velmoro", "--data-dir", folder.Path);
        desktop.CloseMessageBox("Velmoro cannot start");

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains($"data folder {folder.Path},", Assert.Single(game.Lines), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    private static string Refusal(VirtualDesktop desktop, TempFolder folder)
    {
        using var game = desktop.Start("Velmoro", "--data-dir", folder.Path);
        Assert.Equal(1, game.WaitForExit());
        return Assert.Single(game.Lines);
    }

    /// <summary>What follows the given words in the next line that begins with them.</summary>
    private static string Next(RunningProgram game, string words)
    {
        string start = $"Info: {words}";
        return game.WaitForLine(line => line.StartsWith(start, StringComparison.Ordinal))[start.Length..].Trim();
    }

    private static float[] Numbers(string text) =>
        [.. text.Split(' ').Select(number => float.Parse(number, System.Globalization.CultureInfo.InvariantCulture))];
}
