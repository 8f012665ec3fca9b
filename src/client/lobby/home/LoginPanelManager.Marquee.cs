/*
 * Fills the scrolling bar of the home panel. refreshMarqueeInfo either shows the local upgrade
 * note or asks the server for a message in the player's language. The reply scrolls its message,
 * or hides the bar when there is none. Both sources end in Scroll, which stretches the tween for
 * long texts.
 */
namespace Velmoro.Client;

public sealed class MarqueeInfo
{
    public string value = "";
}

/// <summary>The reply with the marquee's message.</summary>
public sealed class MarqueeServerInfo : ServerDataBaseContent<MarqueeInfo>;

// The bar that scrolls the server's message or, for the first starts after an upgrade, a note about the new coins.
public sealed partial class LoginPanelManager
{
    private const int StartsWithUpgradeNote = 10;
    private const int LetterWidth = 30;
    private const int WidestWithTemplateTween = 1400;
    private const int ScrollMargin = 400;
    private const float ScrollSpeed = 80;

    public SceneObject nexttipbgObj = null!;

    private static string MarqueeLanguage => LanguageManager.Instance.getLanguageType() switch
    {
        SystemLanguage.English => "EN",
        SystemLanguage.Japanese => "JP",
        SystemLanguage.Korean => "KR",
        SystemLanguage.Portuguese => "BX",
        SystemLanguage.Russian => "RU",
        SystemLanguage.Spanish => "ES",
        SystemLanguage.ChineseTraditional => "CNTR",
        _ => "CN",
    };

    private void refreshMarqueeInfo(bool bIsHide, bool bIsSendMsg)
    {
        // While the note is due, the method leaves early, so both arguments are ignored and no
        // request is sent.
        if (LocalData.getOldUserAcceptAward() == 1 && LocalData.getGoldMarqueeCount() <= StartsWithUpgradeNote)
        {
            Scroll(LanguageManager.Text("shengjitishi_2_bs"));
            return;
        }
        if (bIsHide)
            nexttipbgObj.SetActive(false);
        if (bIsSendMsg)
            sendMarqueeRequest();
    }

    private void sendMarqueeRequest()
    {
        var request = new JsonObject();
        request.encode("lan", MarqueeLanguage);
        request.encode("key", "pmd");
        NetManager.Instance.call(HttpTaskType.HttpTaskType_Marquee, request, "", responseMarquee);
    }

    private void responseMarquee(NetData reply)
    {
        reply.ReportTiming(ReportHttpTaskType.HttpTaskType_Marquee);
        var content = reply.ReadTree().To<MarqueeServerInfo>();
        // The reply may come after the panel is destroyed, hence the test of this. An error code
        // leaves the bar as it is, whereas unreadable content (null) passes on to the hiding
        // below.
        if (this == null || content is { code: not 0 })
            return;
        if (content?.data?.value is { Length: > 0 } message)
        {
            Scroll(message);
            return;
        }
        Debugger.Log($"No marquee message: {reply._errorCode} {reply._data}");
        // Sending is off here; otherwise an empty reply would ask again without end.
        refreshMarqueeInfo(bIsHide: true, bIsSendMsg: false);
    }

    private void Scroll(string message)
    {
        nexttipbgObj.SetActive(true);
        nexttipbgObj.Require<Label>("window/nexttip").Text = message;
        // Estimates the width from the letter count: 40 letters give 1200 and keep the tween as it
        // is, while 50 give 1500, an end at X = -1900 and (1500 + 800) / 80 = 28.75 seconds.
        int width = message.Length * LetterWidth;
        if (width <= WidestWithTemplateTween)
            return;
        var tween = nexttipbgObj.Require<TweenPosition>("window/nexttip");
        tween.To = tween.To with { X = -width - ScrollMargin };
        tween.Duration = (width + 2 * ScrollMargin) / ScrollSpeed;
    }
}
