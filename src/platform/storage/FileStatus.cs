using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Velmoro.Platform;

/// <summary>
/// What the system says of a file: its kind, mode and owner. The C library's stat structure differs by system and by
/// processor, so this asks the native library that ships with the .NET runtime, whose one layout .NET's own file methods read
/// on every system; the game carries its runtime, so that library is always the one it was built and tested with.
/// </summary>
[StructLayout(LayoutKind.Sequential, Size = 256)]
internal partial struct FileStatus
{
    private const int KindBits = 0xF000, RegularFile = 0x8000, Directory = 0x4000, Link = 0xA000;

    // The leading members of the runtime's structure; the room after them holds the rest, which nothing here reads.
    private readonly int _flags;
    private readonly int _mode;
    private readonly uint _owner;
    private readonly uint _group;

    /// <summary>What can stand at a name.</summary>
    public enum Kind { File, Folder, Link, Other }

    /// <summary>The permission bits, with the set-id and sticky bits.</summary>
    public readonly int Permissions => _mode & ~KindBits;

    public readonly uint Owner => _owner;

    public readonly Kind Is => (_mode & KindBits) switch
    {
        RegularFile => Kind.File,
        Directory => Kind.Folder,
        Link => Kind.Link,
        _ => Kind.Other,
    };

    /// <summary>Of what the name leads to, following links; null where nothing is there or it cannot be looked at.</summary>
    public static FileStatus? Of(string path) => Stat(path, out var status) == 0 ? status : null;

    /// <summary>Of the name itself, a link not followed.</summary>
    public static FileStatus? OfName(string path) => LStat(path, out var status) == 0 ? status : null;

    /// <summary>Of the opened file itself, whatever its name now leads to.</summary>
    /// <exception cref="IOException">The system's error number is the <see cref="Exception.HResult"/>.</exception>
    public static FileStatus Of(SafeFileHandle file)
    {
        if (FStat(file, out var status) == 0)
            return status;
        int error = Marshal.GetLastPInvokeError();
        throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)}: the opened file", error);
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out FileStatus status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LStat(string path, out FileStatus status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static partial int FStat(SafeFileHandle file, out FileStatus status);
}
