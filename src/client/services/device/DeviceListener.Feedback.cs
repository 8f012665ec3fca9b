using System.IO.Compression;

namespace Velmoro.Client;

// The upload of what the player wrote on the host's feedback page.
public sealed partial class DeviceListener
{
    private static readonly string[] DeviceFields = ["model", "sysversion", "uuid", "version", "contact"];

    private static void SendFeedbackMessage(string json)
    {
        Debugger.Log($"feedback json: {DeviceHelper.MaskDeviceIds(json)}");
        if (json == "")
            return;
        try
        {
            var feedback = JsonTree.Parse(json);
            byte[]? log = ZippedLog();
            var post = SendPost(Deployment.Current.feedbackUrl + "/report", FeedbackForm(feedback, log), log is not null);
            CoroutineManager.CreateCoroutine(CoroutineManagerType.FEEDBACK, post);
        }
        catch (Exception failure) when (failure is FormatException or IOException or UnauthorizedAccessException)
        {
            Debugger.Log($"feedback error: {failure.Message}");
        }
    }

    private static void showFeedbackSuccess() => TipsManager.Instance.showTipOnce(LanguageManager.Text("feedback_succeed"));

    private static MultipartFormDataContent FeedbackForm(JsonTree feedback, byte[]? zippedLog)
    {
        if (!feedback.IsObject)
            throw new FormatException("Not a JSON object.");

        var form = new MultipartFormDataContent();
        AddField("app_id", $"{Deployment.Current.feedbackAppId}");
        AddField("chanel", "0");
        AddField("type", "feedback");
        foreach (string name in DeviceFields)
            AddField(name, feedback[name].Text);
        AddField("syslang", DeviceHelper.getLanguageStr(LanguageManager.Instance.getLanguageType()));
        AddField("content", feedback["feedback_msg"].Text is { } message ? Signed(message) : null);
        if (zippedLog is { } zip)
        {
            AddField("havelog", "yes");
            form.Add(new ByteArrayContent(zip) { Headers = { ContentType = new("application/zip") } }, "log", "log.zip");
        }
        return form;

        void AddField(string name, string? value)
        {
            if (value is not null)
                form.Add(new StringContent(value), name);
        }
    }

    private static string Signed(string message)
    {
        string content = $"{message}\n\nUserID: {UserDataManager.Instance.m_nUserId}\nChannel: {AnalyticsUtils.m_channel}";
        Debugger.Log($"feedback msg: {content}");
        return content;
    }

    /// <summary>
    /// The log, zipped here in memory, with the device named only by the end of its id as in every copy that leaves the
    /// machine; null when it cannot be read. A zip read back from the disk would be whatever stands at its name when its
    /// write has failed.
    /// </summary>
    private static byte[]? ZippedLog()
    {
        string path = Utils.getLogFilePath();
        byte[]? contents;
        try
        {
            contents = OwnFile.ReadAll(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debugger.Log($"feedback log: {failure.Message}");
            return null;
        }
        if (contents is null)
            return null;

        using var zipped = new MemoryStream();
        using (var zip = new ZipArchive(zipped, ZipArchiveMode.Create, leaveOpen: true))
        using (var entry = new StreamWriter(zip.CreateEntry(Path.GetFileName(path)).Open()))
            entry.Write(DeviceHelper.MaskDeviceIds(System.Text.Encoding.UTF8.GetString(contents)));
        return zipped.ToArray();
    }

    private static IEnumerator<Wait> SendPost(string url, HttpContent form, bool hasLog)
    {
        // A loop of its own, so that a large upload does not hold up the game's requests.
        using var loop = new HttpTaskLoop();
        loop.Upload(url, form);
        HttpResult? reply;
        while (!loop.TryTake(out reply))
            yield return Wait.NextFrame;

        Debugger.Log($"feedback net data: {System.Text.Encoding.UTF8.GetString(reply.Content)}");
        // Not after any reply that arrives: an error page would thank the player for a message that was lost.
        if (reply.IsSuccess)
            TipsManager.Instance.showTipOnce(LanguageManager.Text(hasLog ? "feedback_succeed" : "feedback_succeed_without_log"));
    }
}
