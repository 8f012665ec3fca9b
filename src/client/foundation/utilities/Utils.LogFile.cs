namespace Velmoro.Client;

// The local log of coin and diamond changes, which a player's feedback message takes along.
public static partial class Utils
{
    private const string m_strFileName = "log.txt";
    private const long LongestLog = 5 * 1024 * 1024;

    public static string getLogFilePath() => DataFolder.PathOf(m_strFileName);

    /// <summary>Appends a line. A file that cannot be written loses the line, and the purchase or settlement goes on.</summary>
    public static void saveLog(string text) => DataFolder.TryWrite(() =>
    {
        var file = new FileInfo(getLogFilePath());
        using var writer = new StreamWriter(file.FullName, append: file is { Exists: true, Length: <= LongestLog });
        writer.WriteLine($"{TimeHelper.getCurTimeString()} : {Device.UniqueId} {DeviceHelper.getDeviceId()} {text}");
    });

    public static void readLog()
    {
        if (!File.Exists(getLogFilePath()))
            return;
        foreach (string line in File.ReadLines(getLogFilePath()))
            Debugger.Log("log is " + line);
    }
}
