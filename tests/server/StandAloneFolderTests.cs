/*
 * Checks on Unix who may read what the server writes, and that it starts even when something other
 * than a file sits at one of its names. The tests prepare a data folder in the callback of the
 * fixture's Restart, let the server start on it, and then inspect modes, names and notices on
 * disk. LeaveOpen and Umask set up the permissive conditions under which the server's own choice
 * of mode shows.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>
/// The Unix file mode calls used throughout throw on Windows.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class StandAloneFolderTests
{
    /// <summary>
    /// In octal the four modes are 700 here, then 600, 755 and 775.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Open = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
    private const UnixFileMode GroupMay = Open | UnixFileMode.GroupWrite;

    /// <summary>
    /// In WAL mode SQLite keeps the last two beside the database, and they hold its data as well.
    /// </summary>
    private static readonly string[] DatabaseFiles = ["accounts.db", "accounts.db-wal", "accounts.db-shm"];

    /// <summary>The usual mask, under which a file that is made with no mode of its own is everyone's to read.</summary>
    private const uint UsualMask = 0b000_010_010;

    [Fact]
    public void The_server_makes_its_data_folder_owner_only_but_leaves_one_of_the_users_that_it_was_given_as_it_is()
    {
        using var given = new TempFolder();
        File.SetUnixFileMode(given.Path, GroupMay);
        string made = Path.Combine(given.Path, "made", "data");

        // A null result means that the folder was accepted without complaint.
        Assert.Null(Velmoro.Server.Program.PrepareFolder(made));
        Assert.Null(Velmoro.Server.Program.PrepareFolder(given.Path));

        Assert.Equal(OwnerOnly, File.GetUnixFileMode(made));
        Assert.Equal(GroupMay, File.GetUnixFileMode(given.Path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task What_the_server_writes_in_a_folder_open_to_others_is_its_owners_alone(bool leftOpenByAnEarlierRun)
    {
        // The mask belongs to the whole process, so the previous one is kept and put back in the
        // finally block.
        uint mask = Umask(UsualMask);
        try
        {
            using var server = new ServerFixture();
            // Only LeaveOpen opens this connection. It is declared out here so that it stays open
            // past the restart, which keeps the -wal and -shm files in place.
            using var earlier = new SqliteConnection($"Data Source={Path.Combine(server.DataFolder, "accounts.db")};Pooling=false");
            server.Restart(folder =>
            {
                File.SetUnixFileMode(folder, Open);
                if (leftOpenByAnEarlierRun)
                    LeaveOpen(folder, earlier);
                else
                    Array.ForEach(Directory.GetFiles(folder, "accounts.db*"), File.Delete);
            });
            // Registering writes to the database, so its companion files exist when the modes are
            // read.
            server.NewUser();
            using var http = new HttpClient();
            using var form = new MultipartFormDataContent
            {
                { new StringContent("The bow jammed"), "content" },
                { new ByteArrayContent(new byte[1024]), "log", "log.zip" },
            };
            (await http.PostAsync(new Uri(server.Server.Url, "/feedback/report"), form)).EnsureSuccessStatusCode();

            string feedback = server.Server.Get<FeedbackInbox>().Folder;
            string[] files = [.. DatabaseFiles.Select(file => Path.Combine(server.DataFolder, file)), .. Directory.GetFiles(feedback)];
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(feedback));
            // The three database files and two from the feedback, one for the text and one for the
            // log. The count guards against a check of modes that passes because files are
            // missing.
            Assert.Equal(DatabaseFiles.Length + 2, files.Length);
            Assert.All(files, file => Assert.Equal(OwnerOnlyFile, File.GetUnixFileMode(file)));
        }
        finally
        {
            Umask(mask);
        }
    }

    /// <summary>
    /// A pipe at the database's name or at a settings file's would hold the start until something wrote to it; a folder at the
    /// database's would stop every start.
    /// </summary>
    [Theory]
    [InlineData("accounts.db", true)]
    [InlineData("accounts.db", false)]
    [InlineData("settings/teams.yaml", true)]
    public async Task What_is_not_a_file_at_a_name_of_the_servers_is_set_aside_and_the_server_starts(string name, bool pipe)
    {
        using var server = new ServerFixture();
        string file = Path.Combine(server.DataFolder, name);
        // Runs as a task so that a start blocked on the pipe fails the test after 20 seconds
        // instead of hanging it.
        var restarting = Task.Run(() => server.Restart(folder =>
        {
            Array.ForEach(Directory.GetFiles(folder, "accounts.db*"), File.Delete);
            if (pipe)
                NamedPipe.Make(file);
            else
                Directory.CreateDirectory(file);
        }));
        await restarting.WaitAsync(TimeSpan.FromSeconds(20));

        server.NewUser();
        // Exactly one entry, next to the original name.
        string aside = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!, $"{Path.GetFileName(file)}.unreadable-*"));
        // The entry must be the very thing that was in the way: a directory stays a directory, and
        // a pipe is not one.
        Assert.Equal(!pipe, Directory.Exists(aside));
        Assert.Contains(server.Notices, notice => notice.EndsWith($"It is set aside as {aside}.", StringComparison.Ordinal));
    }

    /// <summary>
    /// What an earlier version left: its database and feedback open to others, and a -wal and -shm with changes in them that
    /// a connection of another program still holds.
    /// </summary>
    private static void LeaveOpen(string folder, SqliteConnection earlier)
    {
        // Mode 644, set explicitly and so not subject to the mask.
        File.SetUnixFileMode(Path.Combine(folder, "accounts.db"), OwnerOnlyFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Directory.CreateDirectory(Path.Combine(folder, "feedback"), Open);
        earlier.Open();
        using var change = earlier.CreateCommand();
        // Setting user_version is a write, which puts a change into the -wal. The connection is
        // left open for the caller to dispose.
        change.CommandText = "PRAGMA journal_mode = WAL; PRAGMA user_version = 1;";
        change.ExecuteNonQuery();
    }

    /// <summary>
    /// Sets the mask and returns the one before it.
    /// </summary>
    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint Umask(uint mask);
}
