namespace Velmoro.Client;

// The local log of coin and diamond changes, which a player's feedback message takes along.
public static partial class Utils
{
    public static string getLogFilePath() => DataFolder.PathOf(DataFolder.LogFile);

    /// <summary>
    /// Appends a line. A file that cannot be written loses the line, and the purchase or settlement goes on. The device is
    /// named only by the end of its id, because the id is the account's key and the log goes out with feedback.
    /// </summary>
    public static void saveLog(string text)
    {
        string device = $"{Secret.Masked(Device.UniqueId)} {DeviceHelper.MaskedDeviceId()}";
        DataFolder.AppendToLog($"{TimeHelper.getCurTimeString()} : {device} {text}");
    }

    public static void readLog()
    {
        if (OwnFile.ReadAll(getLogFilePath()) is not { } contents)
            return;
        using var lines = new StringReader(System.Text.Encoding.UTF8.GetString(contents));
        while (lines.ReadLine() is { } line)
            Debugger.Log("log is " + line);
    }
}
