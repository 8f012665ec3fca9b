using System.Runtime.InteropServices;

namespace Velmoro.Platform;

/// <summary>
/// What lets other users change a data folder under the program that keeps it. A name is looked at once and used later, so
/// whoever may write in the folder that holds it can put a link or a folder of theirs there in between: no care taken over
/// single names makes such a folder safe, and it is refused whole, before anything in it is made or read.
/// </summary>
/// <param name="Folder">The data folder, in full.</param>
/// <param name="Culprit">What others may change: the data folder itself, a link on the way to it, or a folder above it.</param>
public sealed partial record UnsafeFolder(string Folder, string Culprit, UnsafeFolder.Fault Why)
{
    public enum Fault
    {
        /// <summary>Others may write in the data folder itself; a sticky bit does not help, since every free name is open.</summary>
        OthersMayWrite,

        /// <summary>Another user owns the data folder.</summary>
        OwnedByAnother,

        /// <summary>A link on the way to the data folder is another user's, who may point it elsewhere at any time.</summary>
        LinkOfAnother,

        /// <summary>Others may write in a folder above it without the sticky bit, and so rename or replace what is not theirs.</summary>
        OpenAbove,
    }

    private const int OthersWrite = 0b000_000_010, Sticky = 0b001_000_000_000;
    private const uint Root = 0;

    /// <summary>The first thing that makes the folder unsafe, or null. A folder that is missing is judged by those above it.</summary>
    public static UnsafeFolder? Find(string folder)
    {
        // Windows has no such modes: a user's application data is kept to that user by the system.
        if (OperatingSystem.IsWindows())
            return null;

        string named = Path.GetFullPath(folder);
        uint me = geteuid();
        if (FileStatus.Of(named) is { } own)
        {
            if ((own.Permissions & OthersWrite) != 0)
                return new(named, named, Fault.OthersMayWrite);
            if (own.Owner != me)
                return new(named, named, Fault.OwnedByAnother);
        }
        if (WayTo(named).FirstOrDefault(way => FileStatus.OfName(way) is { Is: FileStatus.Kind.Link } link
                && link.Owner != me && link.Owner != Root) is { } foreign)
            return new(named, foreign, Fault.LinkOfAnother);

        // Above the folder as named and above the one that its links lead to: either may be swapped.
        string[] above = [.. Above(named).Concat(Above(Resolved(named))).Distinct()];
        if (above.FirstOrDefault(each => FileStatus.Of(each) is { } status && (status.Permissions & OthersWrite) != 0 && (status.Permissions & Sticky) == 0)
            is { } open)
            return new(named, open, Fault.OpenAbove);
        return null;
    }

    /// <summary>
    /// As <see cref="Find"/>, and makes a missing folder its owner's alone, looking again once it is there: another user may
    /// put a folder or a link of theirs at a free name in a shared folder, such as /tmp, before this one is made.
    /// </summary>
    public static UnsafeFolder? Prepare(string folder)
    {
        var found = Find(folder);
        if (found is not null || Directory.Exists(folder))
            return found;
        try
        {
            DataFolder.CreatePrivate(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What keeps the folder from being made is met again, and told, by the first write to it.
        }
        return Find(folder);
    }

    /// <summary>What is wrong and what to do, for a console.</summary>
    public string Describe() => Why switch
    {
        Fault.OthersMayWrite => $"Others may write to the data folder {Folder}, so they could change what is kept there. "
            + "Make it yours alone (chmod 700), or name another folder with --data-dir.",
        Fault.OwnedByAnother => $"The data folder {Folder} belongs to another user. Name a folder of your own with --data-dir.",
        Fault.LinkOfAnother => $"The data folder {Folder} is reached through {Culprit}, a link that belongs to another user. "
            + "Name a folder of your own with --data-dir.",
        _ => $"Others may write to {Culprit}, which holds the data folder {Folder}, so they could put a folder of theirs in its place. "
            + $"Make {Culprit} yours alone, or name a data folder elsewhere with --data-dir.",
    };

    /// <summary>The folder and those above it, from the top, each as named.</summary>
    private static IEnumerable<string> WayTo(string path) => [.. Above(path).Reverse(), path];

    private static IEnumerable<string> Above(string path)
    {
        for (string? each = Path.GetDirectoryName(path); each is not null; each = Path.GetDirectoryName(each))
            yield return each;
    }

    /// <summary>The path with every link on the way resolved, as far as it exists; the missing rest is kept as named.</summary>
    private static string Resolved(string path)
    {
        for (string? each = path; each is not null; each = Path.GetDirectoryName(each))
        {
            if (RealPath(each) is { } real)
                return Path.GetFullPath(Path.Join(real, Path.GetRelativePath(each, path)));
        }
        return path;
    }

    private static string? RealPath(string path)
    {
        nint real = realpath(path, 0);
        if (real == 0)
            return null;
        try
        {
            return Marshal.PtrToStringUTF8(real);
        }
        finally
        {
            free(real);
        }
    }

    /// <summary>The effective user, whose the data folder must be: a root that runs the game is no owner of another's.</summary>
    [LibraryImport("libc")]
    private static partial uint geteuid();

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint realpath(string path, nint resolved);

    [LibraryImport("libc")]
    private static partial void free(nint memory);
}
