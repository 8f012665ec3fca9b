using System.Runtime.InteropServices;
using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>The phone's web view: a form for the feedback pages, and for any other a way to the browser.</summary>
public sealed class WebViewFeature : IHostFeature
{
    private string _deviceId = "";

    public void AddTo(HostMethods methods)
    {
        methods.Add("setDeviceId", (string id) => _deviceId = id);
        // The client zips the log itself, in memory, when it sends the feedback.
        methods.Add("setLogFilePath", (string _) => { });
        methods.Add("openFeedback", Open);
        methods.Add("gotoOppoCommunity", () => ShowPage(Deployment.Current.links.forum));
    }

    /// <summary>The pretend web page of an address; it offers the system's browser unless that has just failed.</summary>
    public static void ShowPage(string url, bool canBrowse = true)
    {
        var sheet = HostSheet.Ask(LanguageManager.Text("host_page"), url, "glyph/globe", SheetChoice.Close());
        if (canBrowse)
            sheet.AddButton(new SheetChoice("browse", "host_browse", "sky", () => Device.OpenLink(url)));
    }

    private void Open(string url)
    {
        var links = Deployment.Current.links;
        if (url == links.feedbackOverseas || url == links.feedbackChina)
            ShowForm();
        else
            ShowPage(url);
    }

    private void ShowForm()
    {
        var sheet = HostSheet.Open("host/Feedback", LanguageManager.Text("host_feedback"), SheetChoice.Cancel());
        var (message, contact) = (sheet.Part<InputField>("message"), sheet.Part<InputField>("contact"));
        var send = sheet.AddButton(new SheetChoice("send", "host_send", "leaf", () => Send(message.Text, contact.Text)));
        send.Interactable = false;
        message.OnChange = () => send.Interactable = !string.IsNullOrWhiteSpace(message.Text);
        message.HasFocus = true;
    }

    private void Send(string message, string contact)
    {
        var feedback = new JsonObject();
        feedback.encode("model", DeviceHelper.getDeviceModel());
        feedback.encode("sysversion", RuntimeInformation.OSDescription);
        feedback.encode("uuid", _deviceId);
        feedback.encode("version", DeviceHelper.getVersionName());
        feedback.encode("contact", contact);
        feedback.encode("feedback_msg", message);
        NativeHost.Send("SendFeedbackMessage", feedback.getJsonString());
    }
}
