/*
 * Wraps the host's sharing features as typed methods, each of which hands a method name and its
 * arguments to Call or Call_bool in the same class. The quoted names are the contract with the
 * host: renaming a C# method leaves the call intact, while changing a string sends a different
 * request. The share methods return nothing, so a caller learns no outcome from them.
 */
namespace Velmoro.Client;

public sealed partial class AndroidNativeUtils
{
    public void sendInviteFriend(string inviteMsg) => Call("sendInviteFriend", inviteMsg);

    /// <summary>
    /// Like the other installed checks, true only when the host replies with a boolean true; a null
    /// or any other type counts as not installed.
    /// </summary>
    public bool isMessengerInstalled() => Call_bool("isMessengerInstalled");

    public bool isFacebookInstalled() => Call_bool("isFacebookInstalled");

    public bool isTwitterInstalled() => Call_bool("isTwitterInstalled");

    public bool isWechatInstalled() => Call_bool("isWechatInstalled");

    public bool isQQInstalled() => Call_bool("isQQInstalled");

    public void shareToMessenger(int sceneType, string msg, string imgPath) => Call("shareToMessenger", sceneType, msg, imgPath);

    public void shareToWechat(int sceneType, string msg, string imgPath) => Call("shareToWechat", sceneType, msg, imgPath);

    public void shareToQQ(int sceneType, string msg, string imgPath) => Call("shareToQQ", sceneType, msg, imgPath);

    public void shareToSystem(int sceneType, string msg, string imgPath) => Call("shareToSystem", sceneType, msg, imgPath);

    /// <summary>
    /// Arguments reach the host by position, with the path between the two scene numbers. Both
    /// numbers are plain ints, so the compiler will not notice if they are swapped.
    /// </summary>
    public void shareImageToQQ(int sceneType, string localImagePath, int targetScene) =>
        Call("shareImageToQQ", sceneType, localImagePath, targetScene);

    public void shareImageToSinaWeibo(int sceneType, string imagePath, int targetScene) =>
        Call("shareImageToSinaWeibo", sceneType, imagePath, targetScene);

    public void shareImageToWechat(int sceneType, string imagePath, int targetScene) =>
        Call("shareImageToWechat", sceneType, imagePath, targetScene);

    public void shareImageToFacebookTimeLine(int sceneType, string imagePath) =>
        Call("shareImageToFacebookTimeLine", sceneType, imagePath);

    public void shareToTwitter(int sceneType, string description, string targetUrl, string imgPath) =>
        Call("shareToTwitter", sceneType, description, targetUrl, imgPath);

    public void shareImageInstagram(int sceneType, string imgPath) => Call("shareImageInstagram", sceneType, imgPath);
}
