using System.Text;

namespace Velmoro.Desktop;

/// <summary>A file of dated, tab-separated entries. When full, it becomes the one older file that is kept.</summary>
public sealed class CappedLog(string file, int mostBytes = 1 << 20)
{
    private static readonly UTF8Encoding WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock _lock = new();

    /// <summary>An entry that cannot be written is lost. Safe on any of the application's threads.</summary>
    public void Append(params string[] cells)
    {
        string entry = $"{Clock.UtcNow:u}\t{string.Join('\t', cells).ReplaceLineEndings("\n\t")}\n";
        lock (_lock)
            DataFolder.TryWrite(() => Write(entry));
    }

    private void Write(string entry)
    {
        DataFolder.CreateOwnFolder(Path.GetDirectoryName(file)!);
        var log = OwnFile.Append(file);
        if (log.Length >= mostBytes)
        {
            log.Dispose();
            string old = file + ".old";

            // A folder there would refuse every move, and the log would keep what it has and lose all that comes.
            if (Directory.Exists(old))
                SafeFile.SetAside(old, "is a folder");
            File.Move(file, old, overwrite: true);
            log = OwnFile.Append(file);
        }
        using var writer = new StreamWriter(log, WithoutMark);
        writer.Write(entry);
    }
}
