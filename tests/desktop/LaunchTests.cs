/*
 * Checks how the desktop game starts: what the command line yields, how a failed start is told,
 * who may hold and enter the data folder, and how the picture fits the window. Tests of the
 * command line pass CommandLine.Run a callback that only captures the GameSetup or tries the
 * folder's lock, so no game runs. Folder tests use real temporary folders, and a lock lasts until
 * it is disposed, so the nesting of their using blocks matters.
 */
using System.Runtime.Versioning;
using Velmoro.Desktop;

namespace Velmoro.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void TheOptionsReachTheGame()
    {
        var (code, setup, _) = Run("--data-dir saves --server http://10.0.0.2:8080 --channel cn");

        Assert.Equal(0, code);
        Assert.Equal(Path.GetFullPath("saves"), setup!.DataFolder);
        Assert.Equal((new Uri("http://10.0.0.2:8080"), "cn"), (setup.Server, setup.Channel));
    }

    /// <summary>
    /// An empty complaint is contained in any text, so those rows check only the exit code, the
    /// usage and that no setup was handed on.
    /// </summary>
    [Theory]
    [InlineData("--help", 0, "")]
    [InlineData("--fast", 1, "Unknown option '--fast'.")]
    [InlineData("--data-dir", 1, "")]
    [InlineData("--server localhost:80", 1, "'localhost:80' is not an http or https address.")]
    public void HelpAndWrongOptionsShowTheUsageAndStartNothing(string arguments, int expectedCode, string complaint)
    {
        var (code, setup, text) = Run(arguments);

        Assert.Equal((expectedCode, null), (code, setup));
        Assert.Contains("--channel <name>", text);
        Assert.Contains(complaint, text);
    }

    [Fact]
    public void ABrokenFirstSceneIsOneLineWithItsFileAndLine()
    {
        using var folder = new TempFolder();
        folder.Write("templates/scenes/Start.yaml", "children:\n  boot: {NoSuchComponent: {}}\n");
        var error = new StringWriter();

        // The library is built inside the callback, so a failure in reading it is reported like
        // one in Require. The unknown component stands on the file's second line.
        int code = CommandLine.ReportFailure(error, () => new ContentLibrary([folder.Path]).Require<Template>("scenes/Start"));

        Assert.Equal(1, code);
        Assert.Contains("scenes/Start.yaml:2", Assert.Single(error.ToString().Trim().Split('\n')));
    }

    [Fact]
    public void ADataFolderServesOneGameAtATimeAndAnUnwritableOneStopsNone()
    {
        using var folder = new TempFolder();
        using (DataFolderLock.Take(folder.Path))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolderLock.Take(folder.Path)).Message);
        DataFolderLock.Take(folder.Path)!.Dispose();

        // Started from the desktop, with no terminal to read, the second game says so in a message box too.
        List<string> told = [];
        using (DataFolderLock.Take(folder.Path))
        {
            int code = CommandLine.Run(
                ["--data-dir", folder.Path], setup => DataFolderLock.Take(setup.DataFolder), TextWriter.Null, TextWriter.Null, (_, text) => told.Add(text));
            Assert.Equal(1, code);
        }
        Assert.Contains("already running", Assert.Single(told));

        // A plain file stands where the parent folder would have to be, so the folder cannot be
        // made, and Take returns null instead of throwing.
        folder.Write("a file", "");
        Assert.Null(DataFolderLock.Take(folder["a file/saves"]));
    }

    /// <summary>
    /// An earlier version left the game's own folder open to others; one that the player names keeps its mode, and those that
    /// the game makes for it are the owner's alone.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void TheGamesOwnFolderIsClosedToOthersAndANamedOneKeepsItsMode()
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        const UnixFileMode Open = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        GameSetup? own = null;
        CommandLine.Run([], setup => own = setup, TextWriter.Null, TextWriter.Null);
        var (_, named, _) = Run("--data-dir saves");

        // Both setups are pointed at a fresh folder of mode 755, so something else in them must
        // tell the game's own folder, closed to 700, from a named one.
        foreach (var (setup, kept) in ((GameSetup, UnixFileMode)[])[(own!, OwnerOnly), (named!, Open)])
        {
            using var folder = new TempFolder();
            File.SetUnixFileMode(folder.Path, Open);
            using (DesktopGame.TakeFolder(setup with { DataFolder = folder.Path }))
                Assert.Equal(kept, File.GetUnixFileMode(folder.Path));
        }
        Assert.Equal("Velmoro", Path.GetFileName(own!.DataFolder));

        using var above = new TempFolder();
        using (DesktopGame.TakeFolder(named! with { DataFolder = above["made/by the game"] }))
            Assert.All([above["made"], above["made/by the game"]], made => Assert.Equal(OwnerOnly, File.GetUnixFileMode(made)));
    }

    [Theory]
    [InlineData(2560, 1440, 0, 0)]
    [InlineData(640, 1000, 0, 320)]
    [InlineData(3440, 1440, 440, 0)]
    public void TheVirtualScreenIsCentredBetweenBars(int width, int height, int left, int top)
    {
        // Virtual points run from (-640, 360) at the top left, with y upwards; pixels count
        // downwards. A 640 by 1000 window halves the 1280 by 720 screen to 640 by 360, which
        // leaves (1000 - 360) / 2 = 320 above and below.
        var viewport = Viewport.Fit(width, height);

        Assert.Equal(new Vector2(-640, 360), viewport.ToVirtual(new Vector2(left, top)));
        Assert.Equal(new Vector2(width - left, height - top), viewport.ToPixel(new Vector2(640, -360)));
    }

    private static (int Code, GameSetup? Setup, string Text) Run(string arguments)
    {
        GameSetup? played = null;
        var text = new StringWriter();
        // Tuple elements are evaluated from left to right, so the command line has run before
        // played and text are read.
        return (CommandLine.Run(arguments.Split(' '), setup => played = setup, text, text), played, text.ToString());
    }
}
