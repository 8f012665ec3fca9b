namespace Velmoro.Platform;

/// <summary>The folder in which the current application keeps its files, which only the user who plays may read.</summary>
public static class DataFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The folder's own log, which the player's feedback takes along.</summary>
    public const string LogFile = "log.txt";

    /// <summary>A log past this size starts again.</summary>
    private const long LongestLog = 5 * 1024 * 1024;

    private static readonly System.Text.UTF8Encoding WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    public static string Path => App.Current.Options.DataFolder;

    public static string PathOf(string file) => System.IO.Path.Combine(Path, file);

    /// <summary>
    /// Makes a data folder so that only its owner may enter it, or closes one that an earlier version left open to everyone.
    /// Windows keeps a user's application data to that user already.
    /// </summary>
    public static void CreatePrivate(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        CreateWithParents(folder);
        if ((File.GetUnixFileMode(folder) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(folder, OwnerOnly);
    }

    /// <summary>
    /// Makes one of the game's folders inside its data folder, for its owner alone, or closes one that an earlier version left
    /// open. A link at its name is set aside first, since the game would write wherever it points, and so is a file there.
    /// </summary>
    public static void CreateOwnFolder(string folder)
    {
        OwnFile.ClearWayForFolder(folder);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly);
        OwnFile.CloseToOthers(folder);
    }

    /// <summary>
    /// Makes the folder and those above it that are missing, each for its owner alone: given a mode, .NET gives it to the last
    /// alone, and those above it what the umask leaves, which may be everything.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CreateWithParents(string folder)
    {
        var missing = new Stack<string>();
        for (var each = new DirectoryInfo(folder); each is { Exists: false }; each = each.Parent)
            missing.Push(each.FullName);
        while (missing.TryPop(out string? next))
            Directory.CreateDirectory(next, OwnerOnly);
    }

    /// <summary>
    /// Makes a data folder that is missing, as the game's own. One that was there already may be shared, as /tmp is, and keeps
    /// what its owner allowed; what the game puts in it is private all the same.
    /// </summary>
    public static void CreateIfMissing(string folder)
    {
        if (!Directory.Exists(folder))
            CreatePrivate(folder);
    }

    /// <summary>How to open a file in the folder that only its owner may read, should it be made.</summary>
    public static FileStreamOptions PrivateFile(FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnlyFile;
        return options;
    }

    /// <summary>Adds a line to the folder's log. One that cannot be written is lost, and the game goes on.</summary>
    public static void AppendToLog(string line) => TryWrite(() =>
    {
        string? setAside = null;
        using var log = OwnFile.Append(PathOf(LogFile), (file, problem) => setAside = SafeFile.SetAsideQuietly(file, problem));
        if (log.Length > LongestLog)
            log.SetLength(0);
        using var writer = new StreamWriter(log, WithoutMark);
        if (setAside is not null)
            writer.WriteLine(setAside);
        writer.WriteLine(line);
    });

    /// <summary>
    /// Runs file work that the game can live without, and answers whether it succeeded. The first failure is logged
    /// as a warning; later ones are silent.
    /// </summary>
    public static bool TryWrite(Action write) => Attempt(write) is null;

    /// <inheritdoc cref="TryWrite"/>
    /// <returns>What went wrong, or null.</returns>
    public static Exception? Attempt(Action write)
    {
        try
        {
            CreateIfMissing(Path);
            write();
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!Interlocked.Exchange(ref App.State<Warning>().Given, true))
                Log.Warning($"Cannot write to the data folder, so progress may not be saved: {failure.Message}");
            return failure;
        }
    }

    private sealed class Warning
    {
        public bool Given;
    }
}
