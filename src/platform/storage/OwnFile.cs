using Microsoft.Win32.SafeHandles;

namespace Velmoro.Platform;

/// <summary>
/// Opens the game's files in its data folder as the files themselves, never through a symbolic link that was put at their
/// names: in a folder that others may write to, anyone could put one there, and the game would write wherever it points. Such
/// a link, and whatever else stands where a file belongs (a folder, a pipe), is set aside as a damaged file is, and the game
/// goes on: a pipe would hold the game until something wrote to it. What is made here is its owner's alone.
/// </summary>
public static class OwnFile
{
    private const UnixFileMode OwnerBits = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    // What open(2) answers for a folder opened to be written, for a pipe that nothing reads, and for a socket: Linux answers
    // for a socket as for such a pipe.
    private const int IsAFolder = 21, NoReader = 6, SocketOnMacOs = 102;

    /// <summary>Whether a symbolic link stands at the name, whether or not it leads anywhere.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Whether anything stands at the name: a file, a folder or a link.</summary>
    public static bool IsThere(string path) => File.Exists(path) || Directory.Exists(path) || IsLink(path);

    /// <summary>For writing at the end, made if it is missing.</summary>
    public static FileStream Append(string path) => Append(path, SafeFile.SetAside);

    /// <inheritdoc cref="Append(string)"/>
    /// <param name="setAside">
    /// Moves what is in the way aside, given its name and what is wrong with it: for the log, which cannot tell of it in itself
    /// before it is open, and for the server, which has a log of its own.
    /// </param>
    public static FileStream Append(string path, Action<string, string> setAside)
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
        return Open(path, FileMode.CreateNew, SafeFile.SetAside);
    }

    /// <summary>Written from the start, made if it is missing, and closed to others if an earlier version left it open.</summary>
    public static FileStream Replace(string path)
    {
        var stream = Open(path, FileMode.Create, SafeFile.SetAside);
        if (!OperatingSystem.IsWindows())
            CloseToOthers(stream.SafeFileHandle);
        return stream;
    }

    /// <summary>The whole file, or null when nothing is there; whatever is there that is not a file is set aside, and answers null too.</summary>
    public static byte[]? ReadAll(string path) => ReadAll(path, SafeFile.SetAside);

    /// <inheritdoc cref="ReadAll(string)"/>
    /// <param name="setAside">Told of what is not a file, with what is wrong with it, to move it aside or to say so.</param>
    public static byte[]? ReadAll(string path, Action<string, string> setAside)
    {
        if (!UnixOpening.IsAvailable)
        {
            if (IsLink(path))
            {
                setAside(path, LinkProblem(path));
                return null;
            }
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        using var file = OpenHandle(path, FileMode.Open, setAside);
        if (file is null)
            return null;
        using var stream = new FileStream(file, FileAccess.Read);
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
        var stream = Open(path, FileMode.OpenOrCreate, SafeFile.SetAside);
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
    /// Takes from others whatever they may do with a file or folder of the game's; its owner keeps what it had. A link there, or
    /// what is neither a file nor a folder, is set aside, and the system is asked through the opened file, so that no link put
    /// there meanwhile is followed.
    /// </summary>
    /// <param name="setAside">Moves what is neither a file nor a folder aside, given its name and what is wrong with it.</param>
    public static void CloseToOthers(string path, Action<string, string>? setAside = null)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (!UnixOpening.IsAvailable)
        {
            ClearLink(path);
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) & OwnerBits);
            return;
        }
        using var file = OpenHandle(path, FileMode.Open, setAside ?? SafeFile.SetAside, FileStatus.Kind.File, FileStatus.Kind.Folder);
        if (file is not null)
            CloseToOthers(file);
    }

    /// <summary>Sets aside whatever stands where a folder of the game's belongs and is not one: a file, a pipe or a link.</summary>
    public static void ClearWayForFolder(string path)
    {
        if (IsLink(path))
            SetAsideLink(path);
        else if (File.Exists(path))
            SafeFile.SetAside(path, "is not a folder");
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

    private static FileStream Open(string path, FileMode mode, Action<string, string> setAside)
    {
        if (!UnixOpening.IsAvailable)
        {
            ClearLink(path);
            return new FileStream(path, mode == FileMode.Open ? new() { Mode = mode } : DataFolder.PrivateFile(mode));
        }
        var file = OpenHandle(path, mode, setAside) ?? throw new FileNotFoundException($"Could not find '{path}'.", path);
        return new FileStream(file, mode == FileMode.Open ? FileAccess.Read : FileAccess.Write);
    }

    /// <summary>
    /// The file itself, or null when it is missing and not to be made. What is in the way is moved, and for a file to be made
    /// tried once more; what is only to be read answers null.
    /// </summary>
    /// <param name="belongs">What may stand at the name: a file, unless told otherwise.</param>
    private static SafeFileHandle? OpenHandle(string path, FileMode mode, Action<string, string> setAside, params FileStatus.Kind[] belongs)
    {
        bool write = mode != FileMode.Open;
        for (int tries = 0; ; tries++)
        {
            var (file, problem) = TryOpen(path, mode, write, belongs.Length == 0 ? [FileStatus.Kind.File] : belongs);
            if (problem is null)
                return file;
            if (tries > 0)
                throw new IOException($"{path} {problem}, and was put back as soon as it was set aside.");
            setAside(path, problem);
            if (!write)
                return null;
        }
    }

    /// <summary>The file, or what is wrong with what stands at the name instead.</summary>
    private static (SafeFileHandle?, string?) TryOpen(string path, FileMode mode, bool write, FileStatus.Kind[] belongs)
    {
        SafeFileHandle? file;
        try
        {
            file = UnixOpening.Open(path, mode, write);
        }
        catch (IOException) when (IsLink(path))
        {
            return (null, LinkProblem(path));
        }
        catch (IOException refused) when (refused.HResult is IsAFolder)
        {
            return (null, "is a folder");
        }
        catch (IOException refused) when (refused.HResult is NoReader or SocketOnMacOs)
        {
            return (null, "is a pipe or a socket, not a file");
        }
        if (file is null)
            return (null, null);
        var kind = UnixOpening.KindOf(file);
        if (Array.IndexOf(belongs, kind) >= 0)
            return (file, null);
        file.Dispose();
        return (null, kind == FileStatus.Kind.Folder ? "is a folder" : "is a pipe or a device, not a file");
    }

    private static void SetAsideLink(string path) => SafeFile.SetAside(path, LinkProblem(path));

    internal static string LinkProblem(string path) => $"is a link to {new FileInfo(path).LinkTarget}, which the game does not follow";
}
