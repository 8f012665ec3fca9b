namespace Velmoro.Desktop;

/// <summary>Keeps a second game off a data folder. The system lifts the lock when the process ends, however it ends.</summary>
public static class DataFolderLock
{
    public const string FileName = "running.lock";

    private const int HeldOnLinux = 11;
    private const int HeldOnMacOs = 35;
    private const int HeldOnWindows = unchecked((int)0x80070020);

    /// <summary>Answers the lock, or null for a folder that cannot be written, where there is nothing to protect.</summary>
    /// <param name="isOwn">The folder is the game's own, which it closes to others; any other keeps its mode.</param>
    /// <exception cref="StartupException">Another game holds the folder.</exception>
    public static IDisposable? Take(string folder, bool isOwn = false)
    {
        try
        {
            if (isOwn)
                DataFolder.CreatePrivate(folder);
            else
                DataFolder.CreateIfMissing(folder);
            return OwnFile.Lock(Path.Combine(folder, FileName));
        }
        catch (IOException failure) when (failure.HResult is HeldOnLinux or HeldOnMacOs or HeldOnWindows)
        {
            throw new StartupException($"It is already running on {folder}; close it, or choose another --data-dir.", failure)
            {
                IsToldOnDesktop = true,
            };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
