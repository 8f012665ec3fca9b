namespace Velmoro.Platform;

/// <summary>
/// A file that is only ever replaced whole, with the copy before it kept beside it, so that whenever the process dies one of
/// the two can be read. What cannot be read, or stands in the way as a folder, is set aside and never overwritten.
/// </summary>
public sealed class SafeFile(string path, string backup)
{
    public string Path => path;

    public bool HasBackup => File.Exists(backup);

    /// <summary>Whether anything was ever written there, be it readable or not.</summary>
    public bool Exists => ((string[])[path, backup]).Any(each => File.Exists(each) || Directory.Exists(each));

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
    public void Write(Action<Stream> write)
    {
        string unfinished = path + ".tmp";
        Array.ForEach([unfinished, path, backup], ClearWay);
        using (var stream = new FileStream(unfinished, DataFolder.PrivateFile(FileMode.Create)))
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
        if (!File.Exists(file))
            return null;
        try
        {
            return parse(File.ReadAllBytes(file)) ?? throw new InvalidDataException("nothing in it can be used");
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(file, $"cannot be read: {failure.Message}");
            return null;
        }
    }

    /// <summary>A folder where the file should be would stop every later write.</summary>
    private static void ClearWay(string file)
    {
        if (Directory.Exists(file))
            SetAside(file, "is a folder");
    }

    /// <summary>Moves a damaged file or a folder out of the way, under a name that says when, and says so in both logs.</summary>
    public static void SetAside(string file, string problem)
    {
        string aside = $"{file}.unreadable-{Clock.UtcNow:yyyyMMdd-HHmmss}";
        string told = $"{file} {problem.TrimEnd('.')}. It is set aside as {aside}.";
        Log.Warning(told);
        DataFolder.AppendToLog($"{Clock.Now:yyyy-MM-dd HH:mm} : {told}");
        DataFolder.TryWrite(() =>
        {
            if (Directory.Exists(file))
                Directory.Move(file, aside);
            else
                File.Move(file, aside, overwrite: true);
        });
    }
}
