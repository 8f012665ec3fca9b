/*
 * Covers sharing from the number shown to the call that leaves the client: the beat percentage,
 * the picture merged for a rank, the request for a screenshot, and the share target chosen by a
 * button. The picture and the screenshot go to fixed names in the data folder, so the tests find
 * them by path.
 */
using Velmoro.Client;

namespace Velmoro.Tests;

public sealed class SharingTests
{
    /// <summary>
    /// A row counts only once the score is above its threshold: 2000 still takes the row of 1000
    /// and gives 35, while 2500 takes the row of 2000 and cuts 60.9 to 60. Below the first row, or
    /// where the text is no number as with "all", the result is 1.
    /// </summary>
    [Theory]
    [InlineData(999, 1)]
    [InlineData(2000, 35)]
    [InlineData(2500, 60)]
    [InlineData(9000, 1)]
    public void TheBeatPercentageIsTheWholeNumberOfItsRow(int score, int percentage) =>
        Assert.Equal(percentage, UISharePanel.BeatPercentage([new(1000, "35%"), new(2000, "60.9%"), new(3000, "all")], score));

    [Fact]
    public void EachPictureIsDrawnOnAFreshTemplateFromTheBottomLeft()
    {
        using var app = new HeadlessApp();
        // Draws other digits first; if they stayed on the template, the comparison with the second
        // picture would fail.
        MerageImage.Instance.merageRank(888, 888);

        var made = BitmapPicture.FromFile(MerageImage.Instance.merageRank(7, 12))!;

        (Picture, Vector2)[] digits =
        [
            (Picture.Named("Image/num1/7")!, new(362, 870)),
            (Picture.Named("Image/num2/1")!, new(469, 795)),
            (Picture.Named("Image/num2/2")!, new(497, 795)),
        ];
        var template = BitmapPicture.Of(Picture.Named("Image/share2")!);
        Assert.Equal(template.With(digits).ToPng(), File.ReadAllBytes(DataFolder.PathOf("share.png")));
        // Positions count up from the bottom but pixel rows count down from the top, hence the
        // subtraction. The row lies about 38 pixels above the digit's base at 870, which pins the
        // direction without relying on With.
        int rowOfRank = made.Height - 908;
        Assert.Contains(Enumerable.Range(362, 52), x => made.GetPixel(x, rowOfRank) != template.GetPixel(x, rowOfRank));
    }

    [Fact]
    public void TheScreenIsCapturedOnceForEachRequest()
    {
        using var app = new HeadlessApp();

        new SceneObject("share").Add<ShareUtils>().CaptureScreenshot();

        Assert.Equal(DataFolder.PathOf("Screenshot.png"), ScreenCapture.TakeRequest());
        // Taking the request also clears it, so a second take finds nothing.
        Assert.Null(ScreenCapture.TakeRequest());
    }

    [Theory]
    [InlineData("qzone", true, "shareImageToQQ(1, PATH, 1)")]
    [InlineData("timeline", false, "shareToSystem(1, , PATH)")]
    public void ATargetWhoseAppIsMissingFallsBackToTheSystem(string button, bool isInstalled, string call)
    {
        var host = new RecordingHost { Answers = { ["isQQInstalled"] = isInstalled, ["isWechatInstalled"] = isInstalled } };
        using var app = host.StartApp();
        var panel = Resources.Instantiate("UIPanels/SharePanel").Require<UISharePanel>();
        panel.ShareContentType = SHARE_CONTENT_TYPE.SHARE_CONTENT_TYPE_RANK;

        panel.Owner.Child(button).Require<Button>().OnClick!();

        // The path is known only at run time, so the cases carry PATH in its place. Only the last
        // call is compared, as others may come before it.
        Assert.Equal(call.Replace("PATH", DataFolder.PathOf("share.png")), host.Calls[^1]);
    }
}
