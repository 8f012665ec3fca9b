using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Velmoro.Client;
using Velmoro.Desktop;

namespace Velmoro.Tests;

/// <summary>
/// Data folders that other users could change under the game or the server, met at their start, beside folders of the
/// player's own, which are used as they are.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class OpenDataFolderTests : IDisposable
{
    private const int Stranger = 54321;

    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    /// <summary>The data folder's mode (empty where it is missing), that of the folder above it, and whether it is refused.</summary>
    public static TheoryData<string, string, bool> Folders => new()
    {
        { "1777", "0700", true },
        { "0777", "0700", true },
        { "0700", "0777", true },
        { "0700", "1777", false },
        { "", "1777", false },
        { "0700", "0700", false },
        { "0755", "0700", false },
        { "0775", "0700", false },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_game_starts_only_in_a_data_folder_that_no_other_user_may_change(string mode, string above, bool refused)
    {
        string folder = Arrange(mode, above);
        var (code, error, told) = StartGame(folder);

        if (refused)
        {
            AssertRefused(folder, mode, code, error);
            var (title, text) = Assert.Single(told);
            Assert.Equal(("Velmoro cannot start", error.Split("start. ")[1].Trim()), (title, text.Replace('\n', ' ')));
            return;
        }
        Assert.Equal((0, "", 0), (code, error, told.Count));
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
        Assert.Equal(mode == "" ? "0700" : mode, Mode(folder));
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public async Task The_server_starts_only_in_a_data_folder_that_no_other_user_may_change(string mode, string above, bool refused)
    {
        string folder = Arrange(mode, above);
        var (code, error) = await StartServer(folder);

        if (refused)
            AssertRefused(folder, mode, code, error);
        else
            Assert.Equal((0, "", true), (code, error, File.Exists(Path.Combine(folder, "accounts.db"))));
    }

    /// <summary>Root may write in any folder, so the owner is what tells: a folder, or a link to one, of another user.</summary>
    [RootFact]
    public async Task A_data_folder_that_another_user_owns_is_refused_by_the_game_and_the_server_even_as_root()
    {
        string link = _root["another's link"];
        Directory.CreateSymbolicLink(link, Arrange("0700", "0700"));
        foreach (var (folder, mode) in ((string, string)[])[(Arrange("0755", "0700", "another's"), "0755"), (link, "0700")])
        {
            Assert.Equal(0, Lchown(folder, Stranger, Stranger));

            var (gameCode, gameError, told) = StartGame(folder);
            var (serverCode, serverError) = await StartServer(folder);

            Assert.Single(told);
            AssertRefused(folder, mode, gameCode, gameError);
            AssertRefused(folder, mode, serverCode, serverError);
        }
    }

    /// <summary>
    /// The player's saved language lies in the refused folder, so the message box speaks the language of the device, and
    /// English below it for a desktop whose fonts lack the other's letters.
    /// </summary>
    [Fact]
    public void The_message_box_speaks_the_language_of_the_device_with_English_below_it()
    {
        string folder = Arrange("0777", "0700");
        var setup = new GameSetup { DataFolder = folder, Language = SystemLanguage.Russian };

        var refusal = Assert.Throws<StartupException>(() => DesktopGame.TakeFolder(setup));

        Assert.Equal("Velmoro не может запуститься", refusal.ShownTitle);
        Assert.StartsWith($"Другие пользователи могут записывать в папку данных {folder} ", refusal.ShownText, StringComparison.Ordinal);
        Assert.StartsWith($"Others may write to the data folder {folder}", refusal.Message, StringComparison.Ordinal);
        Assert.Equal(refusal.Message, refusal.ShownText!.Split("\n\n")[1].Replace('\n', ' '));
    }

    private static void AssertRefused(string folder, string mode, int code, string error)
    {
        Assert.Equal(1, code);
        Assert.Contains(folder, error, StringComparison.Ordinal);
        Assert.Contains("--data-dir", error, StringComparison.Ordinal);
        Assert.Single(error.Trim().Split('\n'));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
        Assert.Equal(mode, Mode(folder));
    }

    /// <summary>The data folder, in a folder of the given mode; the folder above that is the player's own.</summary>
    private string Arrange(string mode, string above, string name = "data")
    {
        string parent = _root[$"{name} above"];
        Directory.CreateDirectory(parent);
        string folder = Path.Combine(parent, name);
        if (mode != "")
            Directory.CreateDirectory(folder);
        SetMode(folder, mode);
        SetMode(parent, above);
        return folder;
    }

    private static (int Code, string Error, List<(string Title, string Text)> Told) StartGame(string folder)
    {
        var error = new StringWriter();
        List<(string, string)> told = [];
        int code = CommandLine.Run(
            ["--data-dir", folder], setup => DesktopGame.TakeFolder(setup)?.Dispose(), TextWriter.Null, error,
            (title, text) => told.Add((title, text)));
        return (code, error.ToString(), told);
    }

    /// <summary>Started and at once stopped again, as by Ctrl+C once it listens.</summary>
    private static async Task<(int Code, string Error)> StartServer(string folder)
    {
        var error = new StringWriter();
        using var stopped = new CancellationTokenSource();
        await stopped.CancelAsync();
        int code = await Velmoro.Server.Program.Run(["--data-dir", folder, "--urls", "http://127.0.0.1:0"], error, stopped.Token);
        return (code, error.ToString());
    }

    private static void SetMode(string path, string mode)
    {
        if (mode != "")
            File.SetUnixFileMode(path, (UnixFileMode)Convert.ToInt32(mode, 8));
    }

    private static string Mode(string path) => Convert.ToString((int)File.GetUnixFileMode(path), 8).PadLeft(4, '0');

    [DllImport("libc", EntryPoint = "lchown")]
    private static extern int Lchown(string path, int owner, int group);

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint Geteuid();

    /// <summary>Giving a folder to another user takes root.</summary>
    private sealed class RootFactAttribute : FactAttribute
    {
        public RootFactAttribute() =>
            Skip = Geteuid() == 0 ? null : "Needs root, to give a folder to another user; the other cases run without.";
    }
}
