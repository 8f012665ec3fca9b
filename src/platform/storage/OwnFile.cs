using Microsoft.Win32.SafeHandles;

namespace Velmoro.Platform;

/// <summary>
/// Opens the game's files in its data folder as the files themselves, never through a symbolic link that was put at their
/// names: in a folder that others may write to, anyone could put one there, and the game would write wherever it points. Such
/// a link is set aside as a damaged file is, and the game goes on. What is made here is its owner's alone.
/// </summary>
public static class OwnFile
{
    private const UnixFileMode OwnerBits = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Whether a symbolic link stands at the name, whether or not it leads anywhere.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Whether anything stands at the name: a file, a folder or a link.</summary>
    public static bool IsThere(string path) => File.Exists(path) || Directory.Exists(path) || IsLink(path);

    /// <summary>For writing at the end, made if it is missing.</summary>
    public static FileStream Append(string path) => Append(path, SetAsideLink);

    /// <inheritdoc cref="Append(string)"/>
    /// <param name="setAside">Moves a link out of the way, for the log, which cannot tell of it in itself before it is open.</param>
    internal static FileStream Append(string path, Action<string> setAside)
    {
        var stream = Open(path, FileMode.OpenOrCreate, setAside);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// Made new and for this writer alone, so that it cannot be anything that was there before: a file that an earlier write
    /// left half-written is deleted first, and a link or a folder in its way set aside.
    /// </summary>
    public static FileStream CreateNew(string path)
    {
        ClearWay(path);
        return Open(path, FileMode.CreateNew, SetAsideLink);
    }

    /// <summary>Written from the start, made if it is missing, and closed to others if an earlier version left it open.</summary>
    public static FileStream Replace(string path)
    {
        var stream = Open(path, FileMode.Create, SetAsideLink);
        if (!OperatingSystem.IsWindows())
            CloseToOthers(stream.SafeFileHandle);
        return stream;
    }

    /// <summary>The whole file, or null when nothing is there or a folder; a link there is set aside, and answers null too.</summary>
    public static byte[]? ReadAll(string path)
    {
        if (IsLink(path))
        {
            SetAsideLink(path);
            return null;
        }
        if (!File.Exists(path))
            return null;
        using var stream = Open(path, FileMode.Open, SetAsideLink);
        var contents = new MemoryStream();
        stream.CopyTo(contents);
        return contents.ToArray();
    }

    /// <summary>Opened, or made, and locked for this process until it is closed, however the process ends.</summary>
    /// <exception cref="IOException">Another holds the lock; the system's error number is the <see cref="Exception.HResult"/>.</exception>
    public static FileStream Lock(string path)
    {
        if (!UnixOpening.IsAvailable)
        {
            var options = DataFolder.PrivateFile(FileMode.OpenOrCreate);
            options.Share = FileShare.None;
            ClearLink(path);
            return new FileStream(path, options);
        }
        var stream = Open(path, FileMode.OpenOrCreate, SetAsideLink);
        try
        {
            UnixOpening.Lock(stream.SafeFileHandle);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Takes from others whatever they may do with a file or folder of the game's; its owner keeps what it had. A link there is
    /// set aside, and the system is asked through the opened file, so that no link put there meanwhile is followed.
    /// </summary>
    public static void CloseToOthers(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (!UnixOpening.IsAvailable)
        {
            ClearLink(path);
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & OwnerBits);
            return;
        }
        using var file = OpenHandle(path, FileMode.Open, SetAsideLink);
        if (file is not null)
            CloseToOthers(file);
    }

    /// <summary>Sets aside a link that was put where a file or folder of the game's belongs.</summary>
    public static void ClearLink(string path)
    {
        if (IsLink(path))
            SetAsideLink(path);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CloseToOthers(SafeFileHandle file)
    {
        var mode = File.GetUnixFileMode(file);
        if ((mode & ~OwnerBits) != 0)
            File.SetUnixFileMode(file, mode & OwnerBits);
    }

    private static void ClearWay(string path)
    {
        if (IsLink(path) || Directory.Exists(path))
            SafeFile.SetAside(path, IsLink(path) ? LinkProblem(path) : "is a folder");
        else if (File.Exists(path))
            File.Delete(path);
    }

    private static FileStream Open(string path, FileMode mode, Action<string> setAside)
    {
        if (!UnixOpening.IsAvailable)
        {
            ClearLink(path);
            return new FileStream(path, mode == FileMode.Open ? new() { Mode = mode } : DataFolder.PrivateFile(mode));
        }
        var file = OpenHandle(path, mode, setAside) ?? throw new FileNotFoundException($"Could not find '{path}'.", path);
        return new FileStream(file, mode == FileMode.Open ? FileAccess.Read : FileAccess.Write);
    }

    /// <summary>The file itself, or null when it is missing and not to be made. A link in the way is moved, and tried once more.</summary>
    private static SafeFileHandle? OpenHandle(string path, FileMode mode, Action<string> setAside)
    {
        bool write = mode != FileMode.Open;
        try
        {
            return UnixOpening.Open(path, mode, write);
        }
        catch (IOException) when (IsLink(path))
        {
            setAside(path);
            return UnixOpening.Open(path, mode, write);
        }
    }

    private static void SetAsideLink(string path) => SafeFile.SetAside(path, LinkProblem(path));

    internal static string LinkProblem(string path) => $"is a link to {new FileInfo(path).LinkTarget}, which the game does not follow";
}
