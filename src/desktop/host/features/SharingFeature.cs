/*
 * Answers the client's sharing calls without any real social app: the installed checks say yes,
 * and the share calls end in a sheet showing a picture or a copied text. Separately, once the home
 * panel is up, it passes on the invitation that the game was started with.
 */
using Velmoro.Client;

namespace Velmoro.Desktop;

/// <summary>Every social app at once: a text goes to the clipboard, and a picture is shown with its path.</summary>
/// <param name="invitation">The invitation link that the game was started with, if any.</param>
public sealed class SharingFeature(Action<string> clipboard, string? invitation) : IHostFeature
{
    public void AddTo(HostMethods methods)
    {
        // The names are built from the list, so "QQ" registers "isQQInstalled"; the loops below do
        // likewise.
        foreach (string app in (string[])["Messenger", "Facebook", "Twitter", "Wechat", "QQ"])
            methods.Add($"is{app}Installed", () => true);
        foreach (string target in (string[])["Messenger", "Wechat", "QQ", "System"])
            methods.Add($"shareTo{target}", (int _, string text, string picture) => Share(text, picture));
        foreach (string target in (string[])["QQ", "SinaWeibo", "Wechat"])
            methods.Add($"shareImageTo{target}", (int _, string picture, int _) => ShowPicture(picture));
        methods.Add("shareImageToFacebookTimeLine", (int _, string picture) => ShowPicture(picture));
        methods.Add("shareImageInstagram", (int _, string picture) => ShowPicture(picture));
        // The address follows the text with no separator, and both are dropped when there is a
        // picture.
        methods.Add("shareToTwitter", (int _, string text, string url, string picture) => Share(text + url, picture));
        methods.Add("sendInviteFriend", CopyText);
    }

    public void HomeIsUp()
    {
        if (invitation is null)
            return;
        string shareBase = Deployment.Current.links.shareBase;
        // Only what follows the base is sent: with a base of 20 characters, everything from index
        // 20 on. The comparison is case-sensitive.
        if (invitation.StartsWith(shareBase, StringComparison.Ordinal))
            NativeHost.Send("openInvite", invitation[shareBase.Length..]);
        else
            Log.Warning($"Not an invitation link, which begins with {shareBase}: {invitation}");
    }

    private static void ShowPicture(string path)
    {
        var sheet = HostSheet.Open("host/SharedPicture", LanguageManager.Text("share_title"), SheetChoice.Close());
        sheet.Part<Sprite>("picture").Picture = BitmapPicture.FromFile(path);
        sheet.Part<Label>("path").Text = path;
    }

    /// <summary>
    /// A picture takes precedence, and the text is then neither shown nor copied.
    /// </summary>
    private void Share(string text, string picture)
    {
        if (picture != "")
            ShowPicture(picture);
        else
            CopyText(text);
    }

    private void CopyText(string text)
    {
        clipboard(text);
        HostSheet.Ask(LanguageManager.Text("host_copied"), text, "glyph/share", SheetChoice.Close());
    }
}
