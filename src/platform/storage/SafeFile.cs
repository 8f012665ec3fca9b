namespace Velmoro.Platform;

/// <summary>
/// A file that is only ever replaced whole, with the copy before it kept beside it, so that whenever the process dies one of
/// the two can be read. What cannot be read, or stands in the way as a folder or a link, is set aside and never overwritten.
/// </summary>
public sealed class SafeFile(string path, string backup)
{
    /// <summary>Added to the file's name for the copy that is being written.</summary>
    public const string Unfinished = ".tmp";

    public string Path => path;

    public bool HasBackup => File.Exists(backup) && !OwnFile.IsLink(backup);

    /// <summary>Whether anything was ever written there, be it readable or not.</summary>
    public bool Exists => OwnFile.IsThere(path) || OwnFile.IsThere(backup);

    /// <summary>The file's contents, or else its backup's; null when neither is there or either can be read.</summary>
    /// <param name="parse">Answers null, or throws an <see cref="InvalidDataException"/>, for contents that are damaged.</param>
    /// <param name="fromBackup">Whether the file itself was missing or damaged and its backup answered.</param>
    public T? Read<T>(Func<byte[], T?> parse, out bool fromBackup) where T : class
    {
        fromBackup = false;
        if (TryRead(path, parse) is { } latest)
            return latest;
        fromBackup = true;
        return TryRead(backup, parse);
    }

    /// <summary>Writes a temporary file, has the system put it on the disk, and only then puts it in the file's place.</summary>
    public void Write(Action<Stream> write) => Write(write, OwnFile.CreateNew);

    /// <inheritdoc cref="Write(Action{Stream})"/>
    /// <param name="create">Makes the temporary file new.</param>
    internal void Write(Action<Stream> write, Func<string, FileStream> create)
    {
        Array.ForEach([path, backup], ClearWay);
        string unfinished = path + Unfinished;
        using (var stream = create(unfinished))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path))
            File.Move(path, backup, overwrite: true);
        File.Move(unfinished, path);
    }

    private static T? TryRead<T>(string file, Func<byte[], T?> parse) where T : class
    {
        try
        {
            if (OwnFile.ReadAll(file) is not { } contents)
                return null;
            return parse(contents) ?? throw new InvalidDataException("nothing in it can be used");
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(file, $"cannot be read: {failure.Message}");
            return null;
        }
    }

    /// <summary>A folder where the file should be would stop every later write, and a link would take it elsewhere.</summary>
    private static void ClearWay(string file)
    {
        OwnFile.ClearLink(file);
        if (Directory.Exists(file))
            SetAside(file, "is a folder");
    }

    /// <summary>Moves a damaged file, a folder or a link out of the way, under a name that says when, and says so in both logs.</summary>
    public static void SetAside(string file, string problem)
    {
        string told = Told(file, problem, Clock.UtcNow, out string aside);
        Log.Warning(told);

        // Moved first, so that the log finds its own name free should it be the one set aside.
        if (DataFolder.TryWrite(() => MoveAside(file, aside)))
            DataFolder.AppendToLog(Dated(told));
    }

    /// <summary>Sets aside only what the log itself has in its way, and answers what it should say about it.</summary>
    internal static string SetAsideQuietly(string file, string problem)
    {
        string told = Told(file, problem, Clock.UtcNow, out string aside);
        Log.Warning(told);
        MoveAside(file, aside);
        return Dated(told);
    }

    /// <summary>Sets aside, named by the given time, for a process that keeps no application: answers what to tell of it.</summary>
    public static string SetAside(string file, string problem, DateTimeOffset now)
    {
        string told = Told(file, problem, now, out string aside);
        MoveAside(file, aside);
        return told;
    }

    private static string Told(string file, string problem, DateTimeOffset now, out string aside)
    {
        aside = FreeName($"{file}.unreadable-{now:yyyyMMdd-HHmmss}");
        return $"{file} {problem.TrimEnd('.')}. It is set aside as {aside}.";
    }

    /// <summary>
    /// The name, or the first of it with a number added that nothing holds: what was set aside earlier in the same second
    /// stays, and in a folder that others may write to anyone could take the name beforehand to stop every later write.
    /// </summary>
    private static string FreeName(string aside)
    {
        string free = aside;
        for (int next = 2; OwnFile.IsThere(free); next++)
            free = $"{aside}-{next}";
        return free;
    }

    private static string Dated(string told) => $"{Clock.Now:yyyy-MM-dd HH:mm} : {told}";

    private static void MoveAside(string file, string aside)
    {
        if (Directory.Exists(file) || OwnFile.IsLink(file))
            Directory.Move(file, aside);
        else
            File.Move(file, aside, overwrite: true);
    }
}
