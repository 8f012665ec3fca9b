using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>
/// What the game keeps in its data folder. At every start it is closed to others, since an earlier version left it open, and
/// a link at one of its names is set aside. Anything else in the folder is not the game's to change.
/// </summary>
public static class KeptFiles
{
    private const string SetAside = ".unreadable-";

    /// <summary>By name; whatever the folders among them hold is the game's too.</summary>
    private static readonly string[] Names =
    [
        SavedSettings.FileName, SavedSettings.BackupName, SavedSettings.FileName + SafeFile.Unfinished,
        DeviceFeature.IdFile, DeviceFeature.IdBackup, DeviceFeature.IdFile + SafeFile.Unfinished,
        DataFolder.LogFile, Path.ChangeExtension(DataFolder.LogFile, ".zip"), DataFolderLock.FileName,
        MerageImage.FileName, ShareUtils.m_screenshot,
        LocalReports.FolderName, EmbeddedServer.FolderName, PromotionFeature.FolderName,
    ];

    /// <summary>
    /// Needs an application on the folder, in whose log what is set aside is noted. It runs before the server starts: each file
    /// is opened to be closed, and closing a file of the database's would lift the locks that the process holds on it.
    /// </summary>
    public static void CloseToOthers(string dataFolder)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(dataFolder))
            return;
        foreach (var entry in new DirectoryInfo(dataFolder).GetFileSystemInfos().Where(IsKept))
            Close(entry);
    }

    /// <summary>What was set aside already, a pipe for one, stays where it is.</summary>
    private static void LeftAsItIs(string path, string problem)
    {
    }

    private static bool IsKept(FileSystemInfo entry) =>
        Array.Exists(Names, name => entry.Name == name || entry.Name.StartsWith(name + SetAside, StringComparison.Ordinal));

    /// <summary>A folder before what it holds, so that nobody else can put anything in it meanwhile.</summary>
    private static void Close(FileSystemInfo entry)
    {
        try
        {
            bool isSetAside = entry.Name.Contains(SetAside, StringComparison.Ordinal);
            if (entry.LinkTarget is not null)
            {
                if (!isSetAside)
                    OwnFile.ClearLink(entry.FullName);
                return;
            }
            OwnFile.CloseToOthers(entry.FullName, isSetAside ? LeftAsItIs : null);
            if (entry is DirectoryInfo folder)
                Array.ForEach(folder.GetFileSystemInfos(), Close);
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            // Another's file, or one that vanished: it stays as it is, and the game goes on.
        }
    }
}
