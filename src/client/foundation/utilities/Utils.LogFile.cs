namespace Velmoro.Client;

// The local log of coin and diamond changes, which a player's feedback message takes along.
public static partial class Utils
{
    private const string m_strFileName = "log.txt";
    private const long LongestLog = 5 * 1024 * 1024;

    private static readonly System.Text.UTF8Encoding WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    public static string getLogFilePath() => DataFolder.PathOf(m_strFileName);

    /// <summary>
    /// Appends a line. A file that cannot be written loses the line, and the purchase or settlement goes on. The device is
    /// named only by the end of its id, because the id is the account's key and the log goes out with feedback.
    /// </summary>
    public static void saveLog(string text) => DataFolder.TryWrite(() =>
    {
        var file = new FileInfo(getLogFilePath());
        var mode = file is { Exists: true, Length: <= LongestLog } ? FileMode.Append : FileMode.Create;
        using var writer = new StreamWriter(file.FullName, WithoutMark, DataFolder.PrivateFile(mode));
        string device = $"{Secret.Masked(Device.UniqueId)} {DeviceHelper.MaskedDeviceId()}";
        writer.WriteLine($"{TimeHelper.getCurTimeString()} : {device} {text}");
    });

    public static void readLog()
    {
        if (!File.Exists(getLogFilePath()))
            return;
        foreach (string line in File.ReadLines(getLogFilePath()))
            Debugger.Log("log is " + line);
    }
}
