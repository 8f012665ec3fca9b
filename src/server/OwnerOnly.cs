namespace Velmoro.Server;

/// <summary>
/// Keeps what the server writes to the user who runs it, also in a data folder that others may enter: the accounts hold
/// the device ids that let a device act as its player.
/// </summary>
internal static class OwnerOnly
{
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Makes a missing file, empty, and closes one that is there already. What stands at its name and is not a file (a link, a
    /// folder, a pipe) is set aside, and the server says so.
    /// </summary>
    public static void Make(string file, ServerOptions options)
    {
        if (OperatingSystem.IsWindows())
            return;
        OwnFile.Append(file, (path, problem) => options.OnNotice(SafeFile.SetAside(path, problem, options.Time.GetUtcNow()))).Dispose();
        Close(file);
    }

    /// <summary>Takes from others what an earlier run let them read of these files, where they are there.</summary>
    public static void Close(params string[] files)
    {
        if (OperatingSystem.IsWindows())
            return;
        foreach (string file in files.Where(File.Exists))
        {
            if ((File.GetUnixFileMode(file) & ~FileMode) != 0)
                File.SetUnixFileMode(file, FileMode);
        }
    }
}
