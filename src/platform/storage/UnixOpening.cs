using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Velmoro.Platform;

/// <summary>
/// The C library's own opening of files, for what .NET's cannot ask: to refuse a symbolic link at the name rather than follow
/// it, and to open a pipe without waiting for its other end. Its flags differ by system, and by processor on Linux.
/// </summary>
internal static partial class UnixOpening
{
    private const string CLibrary = "libc";
    private const int WriteOnly = 1, ExclusiveLock = 2, NoWait = 4;
    private const int NoSuchFile = 2, NotAFolder = 20, NotAllowed = 1, AccessDenied = 13, AlreadyThere = 17;

    /// <summary>The flags of this system, or null where it is not known to have them.</summary>
    private static Flags? Known => OperatingSystem.IsMacOS() ? Flags.MacOs : OperatingSystem.IsLinux() ? Flags.Linux() : null;

    public static bool IsAvailable => Known is not null;

    /// <summary>
    /// Opens the file itself: a symbolic link at its name is refused, as a file already there is if it must be new. A pipe opens
    /// at once, whether or not anything holds its other end, so that <see cref="KindOf"/> can tell it.
    /// </summary>
    /// <remarks>The handle stays non-blocking, which changes nothing for a regular file or a folder, the only kinds kept open.</remarks>
    /// <returns>The handle, or null when nothing is there and nothing was to be made.</returns>
    /// <exception cref="IOException">The system's error number is the <see cref="Exception.HResult"/>.</exception>
    public static SafeFileHandle? Open(string path, FileMode mode, bool write)
    {
        var flags = Known ?? throw new PlatformNotSupportedException();
        int how = flags.NoFollow | flags.CloseOnExec | flags.NonBlocking | (write ? WriteOnly : 0);
        if (mode == FileMode.CreateNew)
            return Made(path, how | flags.Create | flags.Exclusive) ?? throw Failure(path, Marshal.GetLastPInvokeError());
        if (mode == FileMode.Open)
            return Opened(path, how);

        // Made new where nothing is there, so that the file's mode is set only on a file that this call made.
        int existing = how | (mode == FileMode.Create ? flags.Truncate : 0);
        for (int tries = 0; ; tries++)
        {
            if (Made(path, how | flags.Create | flags.Exclusive) is { } made)
                return made;
            int error = Marshal.GetLastPInvokeError();
            if (error != AlreadyThere || tries == 3)
                throw Failure(path, error);

            // Null when it was removed between the two: it is made on the next turn.
            if (Opened(path, existing) is { } opened)
                return opened;
        }
    }

    /// <summary>What the handle opens, as the system says of the opened file itself rather than of the name.</summary>
    public static FileStatus.Kind KindOf(SafeFileHandle file) => FileStatus.Of(file).Is;

    /// <summary>Holds the file for this handle alone until it is closed, however the process ends; another's try fails at once.</summary>
    public static void Lock(SafeFileHandle file)
    {
        if (flock((int)file.DangerousGetHandle(), ExclusiveLock | NoWait) != 0)
            throw Failure("the lock", Marshal.GetLastPInvokeError());
    }

    /// <summary>
    /// Made, and for its owner alone before anything is written to it. The mode is set through the handle: open(2) takes it as
    /// a variadic argument, which a fixed import passes where variadic ones go on some systems only (Apple silicon passes them
    /// on the stack, and open reads whatever lies there), so the mode given to open counts for nothing.
    /// </summary>
    private static SafeFileHandle? Made(string path, int how)
    {
        int file = open(path, how, (int)(UnixFileMode.UserRead | UnixFileMode.UserWrite));
        if (file < 0)
            return null;
        var made = new SafeFileHandle(file, ownsHandle: true);
        try
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(made, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return made;
        }
        catch
        {
            made.Dispose();
            throw;
        }
    }

    /// <summary>What is there already, or null when nothing is, also because a folder above it is a file.</summary>
    private static SafeFileHandle? Opened(string path, int how)
    {
        int file = open(path, how, 0);
        if (file >= 0)
            return new SafeFileHandle(file, ownsHandle: true);
        int error = Marshal.GetLastPInvokeError();
        return error is NoSuchFile or NotAFolder ? null : throw Failure(path, error);
    }

    /// <summary>What .NET itself throws for these errors, so that callers tell a full disk from a refusal as before.</summary>
    private static Exception Failure(string path, int error) => error switch
    {
        NotAllowed or AccessDenied => new UnauthorizedAccessException($"Access to '{path}' is denied."),
        _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'", error),
    };

    [LibraryImport(CLibrary, SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport(CLibrary, SetLastError = true)]
    private static partial int flock(int file, int operation);

    /// <summary>The flags of open(2) that differ from one system to another.</summary>
    private sealed record Flags(int Create, int Exclusive, int Truncate, int NonBlocking, int NoFollow, int CloseOnExec)
    {
        public static Flags MacOs { get; } =
            new(0x200, 0x800, 0x400, 0x4, 0x100, 0x1000000);

        /// <summary>Arm and POWER number the link's flag apart from the rest; other processors are not known here.</summary>
        public static Flags? Linux() => RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le => new(0x40, 0x80, 0x200, 0x800, 0x8000, 0x80000),
            Architecture.X64 or Architecture.X86 or Architecture.RiscV64 or Architecture.S390x or Architecture.LoongArch64 =>
                new(0x40, 0x80, 0x200, 0x800, 0x20000, 0x80000),
            _ => null,
        };
    }
}
