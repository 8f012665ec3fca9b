using Microsoft.Win32.SafeHandles;

namespace Velmoro.Desktop;

/// <summary>
/// A file for what waits on disk rather than in memory, which the system keeps in its file cache as long as it has the room.
/// It has no name, and is gone when it is closed, or with the game however it ends.
/// </summary>
internal static class TemporaryFile
{
    /// <summary>A new file in the system's folder for temporary files, or in another, or null where none can be made.</summary>
    public static SafeFileHandle? TryCreate(string extension, string? folder = null)
    {
        string path = Path.Combine(folder ?? Path.GetTempPath(), $"velmoro-{Guid.NewGuid():N}.{extension}");
        try
        {
            var file = File.OpenHandle(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.Delete, FileOptions.DeleteOnClose);

            // Elsewhere than on Windows the file would outlive a game that is killed, or crashes, if its name stayed.
            if (!OperatingSystem.IsWindows())
                File.Delete(path);
            return file;
        }
        catch (Exception failed) when (failed is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
