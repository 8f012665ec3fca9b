using System.IO.Compression;
using System.Net.Sockets;
using System.Runtime.Versioning;
using Velmoro.Client;
using Velmoro.Desktop;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>A data folder that a crash, the system or another program spoils between two runs, or during one.</summary>
public sealed class DamagedDataFolderTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private const UnixFileMode OthersMay = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private const string Folder = "a folder", PlantedId = "0123456789abcdef0123456789abcdef";

    private const string Pipe = "a pipe", HeldPipe = "a pipe that something holds open", PlainFile = "a file", BoundSocket = "a socket";

    private const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private const UnixFileMode OpenFolder = Open | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    private const UnixFileMode EveryoneMay = OwnerOnly | OthersMay;

    /// <summary>Far longer than a save takes.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>The files spoiled, and whether the device keeps its id or only its account.</summary>
    public static TheoryData<string[], bool> SpoiledIds => new()
    {
        { ["device-id.txt"], true },
        { ["device-id.txt", "device-id.backup.txt"], false },
    };

    [Theory]
    [MemberData(nameof(SpoiledIds))]
    public void A_device_id_with_a_spoiled_byte_keeps_the_account_and_its_orders(string[] spoiled, bool keepsTheId)
    {
        using var player = Start();
        var account = UserDataManager.Instance;
        int userId = account.UserId;
        int diamonds = ForeverSaving.Order(player, userId, 1);
        string firstId = App.Service<DeviceFeature>()!.Id;

        // And once more, to see that what was mended stays so.
        foreach (string[] spoiledNow in (string[][])[spoiled, []])
        {
            player.Restart(beforeBoot: () => Array.ForEach(spoiledNow, SpoilAByte));
            player.WaitForHome();
            player.WaitForSync();

            account = UserDataManager.Instance;
            Assert.Equal((userId, diamonds), (account.UserId, account.DiamondNum));
            string id = App.Service<DeviceFeature>()!.Id;
            Assert.Equal(keepsTheId, id == firstId);
            bool isRepairLogged = player.Logged.Any(entry => entry.Message.Contains(Secret.Masked(id), StringComparison.Ordinal));
            Assert.Equal(spoiledNow.Length > 0, isRepairLogged);
            Assert.DoesNotContain(player.Logged, entry => entry.Message.Contains(id, StringComparison.Ordinal));
        }
    }

    [Fact]
    public async Task A_device_that_names_an_account_without_its_old_id_or_beyond_its_share_gets_an_account_of_its_own()
    {
        using var player = Start();
        var accounts = player.Server.Get<AccountStore>();
        int userId = UserDataManager.Instance.UserId;

        Assert.NotEqual(userId, await accounts.RegisterAsync("stranger", (userId, Secret.Digest("a guess"))));
        Assert.Equal(userId, await accounts.RegisterAsync(DeviceHelper.getDeviceId(), (userId + 1, "")));

        // Each lost id leaves a row behind, and there are only so many.
        string digest = Secret.Digest(DeviceHelper.getDeviceId());
        List<int> kept = [];
        for (int lost = 1; lost <= 8; lost++)
            kept.Add(await accounts.RegisterAsync($"new {lost}", (userId, digest)));
        Assert.Equal([.. Enumerable.Repeat(userId, 7), kept[^1]], kept);
        Assert.NotEqual(userId, kept[^1]);
    }

    /// <summary>The save itself, and the temporary file that is written before it takes the save's place.</summary>
    [Theory]
    [InlineData("save.json", true)]
    [InlineData("save.json", false)]
    [InlineData("save.json.tmp", true)]
    [InlineData("save.json.tmp", false)]
    public void A_folder_where_the_save_should_be_is_set_aside_and_progress_is_saved(string file, bool beforeTheStart)
    {
        if (beforeTheStart)
            Directory.CreateDirectory(_data[$"{file}/inside"]);
        using var player = Start();
        if (!beforeTheStart)
        {
            File.Delete(_data[file]);
            Directory.CreateDirectory(_data[$"{file}/inside"]);
        }
        NativeDataManager.Instance.saveBestScore(321);

        player.Restart();

        Assert.Equal(321, NativeDataManager.Instance.getBestScore());
        Assert.True(Directory.Exists(Assert.Single(Directory.GetDirectories(_data.Path, $"{file}.unreadable-*")) + "/inside"));
    }

    /// <summary>
    /// A link put back at once is set aside again within the second, under a name that the one before it holds; in a folder
    /// that others may write to, anyone can also take the names that the coming seconds would give.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_link_set_aside_where_the_name_for_it_is_taken_still_lets_progress_be_saved()
    {
        using var elsewhere = new TempFolder();
        using var player = Start();
        var now = Clock.UtcNow;
        string[] taken = [.. Enumerable.Range(0, 60).Select(second => $"save.json.tmp.unreadable-{now.AddSeconds(second):yyyyMMdd-HHmmss}")];
        foreach (string name in taken)
            File.WriteAllText(_data[name], "taken");
        File.CreateSymbolicLink(_data["save.json.tmp"], Plant(elsewhere["target"], "untouched").FullName);

        NativeDataManager.Instance.saveBestScore(321);
        player.Restart();

        Assert.Equal(321, NativeDataManager.Instance.getBestScore());
        Assert.All(taken, name => Assert.Equal("taken", File.ReadAllText(_data[name])));
        Assert.Equal("untouched", File.ReadAllText(elsewhere["target"]));
        Assert.Single(Directory.GetFileSystemEntries(_data.Path, "save.json.tmp.unreadable-*"), OwnFile.IsLink);
    }

    [LinuxFact]
    public void A_save_that_fails_is_told_to_the_player_once_with_its_reason()
    {
        using var player = Start();
        App.State<SettingsStore>().CreateUnfinished = _ => new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        string told = LanguageManager.Text("progress_unsaved_disk_full");

        // Not where a sheet of the phone's own would hide it.
        DeviceHelper.openFeedBack();
        player.Step();
        SavedSettings.SetInt("round", 1);
        Assert.True(SavedSettings.Save().Wait(Patience));
        player.Wait(3);
        player.Click("HostSheet/cancel");
        player.WaitForText(told);
        player.WaitUntil(() => !player.Sees(told), withinSeconds: 20);

        SavedSettings.SetInt("round", 2);
        Assert.True(SavedSettings.Save().Wait(Patience));
        for (int frame = 0; frame < 60; frame++)
        {
            player.Step();
            Assert.False(player.Sees(told));
        }
    }

    [Theory]
    [InlineData("{ \"debug\": ")]
    [InlineData("[]")]
    [InlineData("""{ "debug": { "ifLog": "perhaps" } }""")]
    public void A_damaged_deployment_file_is_set_aside_and_the_shipped_values_used(string damaged)
    {
        _data.Write(Deployment.FileName, damaged);

        using var player = Start();

        Assert.Equal(("https://velmoro.example/terms", false), (Deployment.Current.links.terms, Debugger.ifLog));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(_data.Path, "deployment.json.unreadable-*"))));
        Assert.Contains(player.Logged, entry => entry.Message.StartsWith(_data[Deployment.FileName], StringComparison.Ordinal));
    }

    /// <summary>Anyone may put a link in a shared folder, and the game would take its servers from wherever it leads.</summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void A_link_at_the_deployment_file_is_set_aside_and_the_shipped_values_used()
    {
        using var elsewhere = new TempFolder();
        var target = Plant(elsewhere["target"], """{ "debug": { "ifLog": true } }""");
        File.CreateSymbolicLink(_data[Deployment.FileName], target.FullName);

        using var player = Start();

        Assert.False(Debugger.ifLog);
        Assert.Equal(target.FullName, new FileInfo(Assert.Single(Directory.GetFileSystemEntries(_data.Path, "deployment.json.unreadable-*"))).LinkTarget);
        Assert.False(OwnFile.IsThere(_data[Deployment.FileName]));
    }

    [Fact]
    public void A_damaged_save_is_set_aside_and_the_folders_own_log_says_so()
    {
        _data.Write("save.json", "{ \"bestScore\": ");

        using var player = Start();

        string aside = Assert.Single(Directory.GetFiles(_data.Path, "save.json.unreadable-*"));
        Assert.Contains(File.ReadLines(_data[DataFolder.LogFile]), line => line.Contains(aside, StringComparison.Ordinal));
    }

    /// <summary>
    /// A folder that the game makes is closed to others. One that was there keeps what its owner allowed, and only what the game
    /// puts in it is private; the server's files lie in a folder that is.
    /// </summary>
    [LinuxFact]
    [UnsupportedOSPlatform("windows")]
    public void What_the_game_keeps_is_for_its_owner_alone_and_a_folder_that_was_there_keeps_its_mode()
    {
        var groupMay = (UnixFileMode)Convert.ToInt32("0775", 8);
        File.SetUnixFileMode(_data.Path, groupMay);
        foreach (var (folder, mode) in ((string, UnixFileMode)[])[(_data["made by the game"], OwnerOnly), (_data.Path, groupMay)])
        {
            using (DataFolderLock.Take(folder))
            using (var server = new EmbeddedServer(new GameSetup { DataFolder = folder }, TextWriter.Null))
                Assert.NotNull(server.WaitForUrl());
            using (ScriptedPlayer.ReadyToPlay(setup => setup with { DataFolder = folder }))
                Utils.saveLog("bought");

            Assert.Equal(mode, File.GetUnixFileMode(folder));
            string[] kept = [.. Directory.GetFileSystemEntries(folder), .. Directory.GetFiles(Path.Combine(folder, "reports"))];
            Assert.Superset(new HashSet<string?> { "log.txt", "save.json", "device-id.txt", "reports", "server" }, kept.Select(Path.GetFileName).ToHashSet());
            foreach (string entry in kept.Where(entry => !entry.EndsWith("made by the game", StringComparison.Ordinal)))
                Assert.Equal((entry, UnixFileMode.None), (entry, File.GetUnixFileMode(entry) & OthersMay));
        }
    }

    /// <summary>
    /// Each name of the game's, with what a link there would lead it to believe, or to write over, were it followed, and a
    /// file that shows that the game went on to write what it keeps there. In a folder that others may write to, a link can
    /// be put there at any time, so all but the lock's are put there while the game runs.
    /// </summary>
    public static TheoryData<string, string, string> Links => new()
    {
        { "save.json.tmp", "untouched", "save.json" },
        { "save.json", """{ "bestScore": { "Int": 999 } }""", "save.json" },
        { "save.backup.json", """{ "bestScore": { "Int": 999 } }""", "save.backup.json" },
        { "device-id.txt.tmp", "untouched", "device-id.txt" },
        { "device-id.txt", PlantedId, "device-id.txt" },
        { "device-id.backup.txt", PlantedId, "device-id.backup.txt" },
        { "log.txt", "untouched", "log.txt" },
        { "running.lock", "", "running.lock" },
        { "reports", Folder, LocalReports.AnalyticsFile },
        { "server", Folder, "server/accounts.db" },
        { "promoted", Folder, "promoted/101.png" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    [UnsupportedOSPlatform("windows")]
    public void A_link_at_a_name_of_the_games_is_set_aside_and_where_it_leads_stays_as_it_was(string name, string planted, string written)
    {
        using var elsewhere = new TempFolder();
        string target = elsewhere["target"];
        if (planted != "")
            Plant(target, planted);
        var link = new FileInfo(_data[name]);

        var setup = new GameSetup { DataFolder = _data.Path };
        if (name == DataFolderLock.FileName)
            link.CreateAsSymbolicLink(target);
        using (DesktopGame.TakeFolder(setup))
        {
            if (name != DataFolderLock.FileName)
                link.CreateAsSymbolicLink(target);
            UseEveryFile(setup);
        }

        Assert.Equal(planted == "" ? [] : [target], Directory.GetFileSystemEntries(elsewhere.Path));
        if (planted is not ("" or Folder))
            Assert.Equal((planted, Open), (File.ReadAllText(target), File.GetUnixFileMode(target)));
        else if (planted == Folder)
            Assert.Equal((0, OpenFolder), (Directory.GetFileSystemEntries(target).Length, File.GetUnixFileMode(target)));
        Assert.False(OwnFile.IsLink(_data[name]));
        Assert.True(File.Exists(_data[written]) && !OwnFile.IsLink(_data[written]), $"{written} was not written.");
        string aside = Assert.Single(Directory.GetFileSystemEntries(_data.Path, $"{name}.unreadable-*"));
        Assert.Equal(target, new FileInfo(aside).LinkTarget);
        Assert.Contains(File.ReadLines(_data[DataFolder.LogFile]), line => line.Contains(aside, StringComparison.Ordinal));
    }

    /// <summary>
    /// Each name of the game's with what stands there and is not what belongs there, and a file that shows that the game went
    /// on to write what it keeps. A pipe would hold the game until something wrote to it, or, held open, refuse the seek of a
    /// log; a folder at the lock or a pipe there would let a second game in.
    /// </summary>
    public static TheoryData<string, string, string> Strangers => new()
    {
        { Deployment.FileName, Pipe, "save.json" },
        { Deployment.FileName, Folder, "save.json" },
        { "log.txt", HeldPipe, "log.txt" },
        { "log.txt", Folder, "log.txt" },
        { "log.txt", BoundSocket, "log.txt" },
        { "running.lock", Folder, "running.lock" },
        { "running.lock", Pipe, "running.lock" },
        { "running.lock", HeldPipe, "running.lock" },
        { "server", PlainFile, "server/accounts.db" },
        { "server/accounts.db", HeldPipe, "server/accounts.db" },
        { "reports", PlainFile, LocalReports.AnalyticsFile },
        { LocalReports.AnalyticsFile, Pipe, LocalReports.AnalyticsFile },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    [UnsupportedOSPlatform("windows")]
    public async Task What_is_not_a_file_where_one_belongs_is_set_aside_and_the_game_goes_on(string name, string planted, string written)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_data[name])!);
        using var holder = PlantStranger(_data[name], planted);
        var setup = new GameSetup { DataFolder = _data.Path };

        // On a thread of its own, so that a start that waits for a pipe fails the test rather than holding it.
        var playing = Task.Run(() =>
        {
            using (DesktopGame.TakeFolder(setup))
            {
                Assert.Throws<StartupException>(() => DataFolderLock.Take(_data.Path));
                UseEveryFile(setup);
            }
        });
        await playing.WaitAsync(Patience);

        Assert.True(File.Exists(_data[written]), $"{written} was not written.");
        string aside = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(_data[name])!, $"{Path.GetFileName(name)}.unreadable-*"));
        Assert.Equal(planted == Folder, Directory.Exists(aside));

        // Once: what was set aside stays where it was put.
        string told = Assert.Single(File.ReadLines(_data[DataFolder.LogFile]), line => line.Contains("It is set aside", StringComparison.Ordinal));
        Assert.EndsWith($"It is set aside as {aside}.", told, StringComparison.Ordinal);
    }

    /// <summary>
    /// An earlier version left the files open to everyone, and a folder it made under a umask of 000 let anyone put a link in
    /// it. The folder that the player named keeps its mode, and what is not the game's is not the game's to change.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void What_an_earlier_version_left_open_is_closed_at_the_start_and_the_named_folder_keeps_its_mode()
    {
        using var elsewhere = new TempFolder();
        string[] left =
        [
            "device-id.txt", "device-id.backup.txt", "log.txt", "save.backup.json", "save.json.unreadable-20250101-000000",
            "reports/analytics.log", "reports/rows.log.old", "server/feedback/old.zip", "promoted/101.png", "notes.txt",
        ];
        var setup = new GameSetup { DataFolder = _data.Path };
        using (var server = new EmbeddedServer(setup, TextWriter.Null))
            Assert.NotNull(server.WaitForUrl());
        foreach (string file in left)
            _data.Write(file, file.StartsWith("device-id", StringComparison.Ordinal) ? "fedcba9876543210fedcba9876543210" : "{}");
        foreach (string entry in Directory.GetFileSystemEntries(_data.Path, "*", SearchOption.AllDirectories))
            File.SetUnixFileMode(entry, Directory.Exists(entry) ? EveryoneMay : Open);
        File.SetUnixFileMode(_data.Path, OpenFolder);
        File.CreateSymbolicLink(_data["server/accounts.db-journal"], Plant(elsewhere["target"], "untouched").FullName);

        using (DesktopGame.TakeFolder(setup))
            UseEveryFile(setup);

        Assert.Equal((OpenFolder, Open), (File.GetUnixFileMode(_data.Path), File.GetUnixFileMode(_data["notes.txt"])));
        Assert.Equal(Open, File.GetUnixFileMode(elsewhere["target"]));
        Assert.Single(Directory.GetFileSystemEntries(_data["server"], "accounts.db-journal.unreadable-*"));
        // The test server's settings are written by the tests alone.
        string[] kept =
        [
            .. Directory.GetFileSystemEntries(_data.Path, "*", SearchOption.AllDirectories)
                .Where(entry => !entry.EndsWith("notes.txt", StringComparison.Ordinal) && !entry.Contains("server/settings", StringComparison.Ordinal)),
        ];
        string[] named = [.. kept.Select(entry => Path.GetRelativePath(_data.Path, entry))];
        Assert.Superset(new HashSet<string> { "promoted/101.png", "promoted/102.png", "server/accounts.db", "reports/analytics.log", "running.lock" }, named.ToHashSet());
        foreach (string entry in kept.Where(entry => !OwnFile.IsLink(entry)))
            Assert.Equal((entry, UnixFileMode.None), (entry, File.GetUnixFileMode(entry) & OthersMay));
    }

    [Fact]
    public void The_log_and_the_feedback_name_the_device_only_by_the_end_of_its_id()
    {
        _data.Write(Deployment.FileName, """{ "debug": { "ifLog": true } }""");
        using var player = Start();
        string inbox = player.Server.Get<FeedbackInbox>().Folder;
        string id = App.Service<DeviceFeature>()!.Id;
        File.AppendAllText(Utils.getLogFilePath(), $"an earlier version's line : {id} {DeviceHelper.getDeviceId()} bought\n");
        Utils.saveLog("bought");

        DeviceHelper.openFeedBack();
        player.TypeInto("HostSheet/message", "Where are my diamonds?");
        player.Click("HostSheet/send");
        player.WaitForText(LanguageManager.Text("feedback_succeed"));

        using var zip = ZipFile.OpenRead(Assert.Single(Directory.GetFiles(inbox, "*.zip")));
        string sent = new StreamReader(zip.GetEntry("log.txt")!.Open()).ReadToEnd();
        string[] newest = File.ReadAllLines(Utils.getLogFilePath())[^1..];
        foreach (string text in (string[])[sent, .. newest, .. player.Logged.Select(entry => entry.Message)])
            Assert.DoesNotContain(id, text, StringComparison.Ordinal);
        Assert.Contains(Secret.Masked(id), sent, StringComparison.Ordinal);
    }

    private ScriptedPlayer Start() => ScriptedPlayer.ReadyToPlay(setup => setup with { DataFolder = _data.Path });

    /// <summary>A file or folder outside the data folder, as open as others leave theirs; answers where a link to it goes.</summary>
    [UnsupportedOSPlatform("windows")]
    private static FileInfo Plant(string target, string contents)
    {
        if (contents == Folder)
            Directory.CreateDirectory(target, OpenFolder);
        else
            File.WriteAllText(target, contents);
        File.SetUnixFileMode(target, contents == Folder ? OpenFolder : Open);
        return new FileInfo(target);
    }

    /// <summary>Puts a pipe, a socket, a folder or a file at the name; answers what holds the pipe or the socket open.</summary>
    [UnsupportedOSPlatform("windows")]
    private static IDisposable? PlantStranger(string path, string planted)
    {
        if (planted == BoundSocket)
        {
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            return socket;
        }
        if (planted == Folder)
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        else if (planted == PlainFile)
            File.WriteAllText(path, "not a folder");
        else
            NamedPipe.Make(path);
        if (planted != HeldPipe)
            return null;

        // Reading and writing, which does not wait for another end, and keeps the pipe open for the game's writes.
        return File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
    }

    /// <summary>Starts the server and the game on the folder, and has them write to every file they keep there.</summary>
    private void UseEveryFile(GameSetup setup)
    {
        using (var server = new EmbeddedServer(setup, TextWriter.Null))
            Assert.NotNull(server.WaitForUrl());
        using var player = Start();
        Assert.NotEqual(999, NativeDataManager.Instance.getBestScore());
        Assert.NotEqual(PlantedId, App.Service<DeviceFeature>()!.Id);
        NativeDataManager.Instance.saveBestScore(321);
        Assert.True(SavedSettings.Save().Wait(Patience));
        SavedSettings.SetInt("round", 2);
        Assert.True(SavedSettings.Save().Wait(Patience));
        Utils.saveLog("bought");
        App.Service<LocalReports>()!.Event("looked", null);
        DeviceHelper.getFamilyGamesData();
        player.Restart();
        Assert.Equal(321, NativeDataManager.Instance.getBestScore());
    }

    /// <summary>Any single bit turned in a letter or digit of an id leaves something that is not hexadecimal.</summary>
    private void SpoilAByte(string file)
    {
        byte[] contents = File.ReadAllBytes(_data[file]);
        contents[5] ^= 0x40;
        File.WriteAllBytes(_data[file], contents);
    }
}
