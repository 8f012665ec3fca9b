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
            var post = SendPost(Deployment.Current.feedbackUrl + "/report", FeedbackForm(JsonTree.Parse(json)));
            CoroutineManager.CreateCoroutine(CoroutineManagerType.FEEDBACK, post);
        }
        catch (Exception failure) when (failure is FormatException or IOException or UnauthorizedAccessException)
        {
            Debugger.Log($"feedback error: {failure.Message}");
        }
    }

    private static void showFeedbackSuccess() => TipsManager.Instance.showTipOnce(LanguageManager.Text("feedback_succeed"));

    private static MultipartFormDataContent FeedbackForm(JsonTree feedback)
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
        if (ZippedLog() is { } zip)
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

    private static byte[]? ZippedLog()
    {
        string log = Utils.getLogFilePath();
        string zip = Path.ChangeExtension(log, ".zip");
        return File.Exists(log) && File.Exists(zip) ? File.ReadAllBytes(zip) : null;
    }

    private static IEnumerator<Wait> SendPost(string url, HttpContent form)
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
            showFeedbackSuccess();
    }
}
