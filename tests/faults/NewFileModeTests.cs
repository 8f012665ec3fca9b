using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Velmoro.Client;
using Velmoro.Desktop;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>Tests that change what the whole process does, and so run when no other test does.</summary>
[CollectionDefinition(nameof(AloneInTheProcess), DisableParallelization = true)]
public sealed class AloneInTheProcess;

/// <summary>The mode of each file that the game and its server make, which must not rest on what the process's umask allows.</summary>
[Collection(nameof(AloneInTheProcess))]
[UnsupportedOSPlatform("windows")]
public sealed class NewFileModeTests
{
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;

    /// <summary>Far longer than a save takes.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void Each_file_that_the_game_and_its_server_make_is_its_owners_alone_under_a_umask_that_allows_everything()
    {
        using var data = new TempFolder();
        var setup = new GameSetup { DataFolder = data.Path };
        uint usual = Umask(0);
        try
        {
            using (DesktopGame.TakeFolder(setup))
            {
                using (var server = new EmbeddedServer(setup, TextWriter.Null))
                    Assert.NotNull(server.WaitForUrl());
                MakeEveryFile(data.Path);
            }
        }
        finally
        {
            Umask(usual);
        }

        // The test server's settings are written by the tests alone.
        string[] made =
        [
            .. Directory.GetFileSystemEntries(data.Path, "*", SearchOption.AllDirectories)
                .Where(entry => !entry.Contains("server/settings", StringComparison.Ordinal)),
        ];
        string[] named = [.. made.Select(entry => Path.GetRelativePath(data.Path, entry))];
        Assert.Superset(
            new HashSet<string>
            {
                "save.json", "save.backup.json", "device-id.txt", "log.txt", "running.lock", "reports/analytics.log",
                "promoted/101.png", "server/accounts.db",
            },
            named.ToHashSet());
        Assert.Equal(2, Directory.GetFiles(Path.Combine(data.Path, "server", "feedback")).Length);
        foreach (string entry in made)
            Assert.Equal((entry, Directory.Exists(entry) ? OwnerOnlyFolder : OwnerOnlyFile), (entry, File.GetUnixFileMode(entry)));
    }

    /// <summary>
    /// Saves twice, for the backup, and writes the log, a report, the promoted pictures and a feedback with its log, which the
    /// test's server keeps.
    /// </summary>
    private static void MakeEveryFile(string folder)
    {
        using var player = ScriptedPlayer.ReadyToPlay(setup => setup with { DataFolder = folder });
        foreach (int score in (int[])[1, 2])
        {
            NativeDataManager.Instance.saveBestScore(score);
            Assert.True(SavedSettings.Save().Wait(Patience));
        }
        Utils.saveLog("bought");
        App.Service<LocalReports>()!.Event("looked", null);
        DeviceHelper.getFamilyGamesData();

        DeviceHelper.openFeedBack();
        player.TypeInto("HostSheet/message", "Where are my diamonds?");
        player.Click("HostSheet/send");
        player.WaitForText(LanguageManager.Text("feedback_succeed"));
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint Umask(uint mask);
}
