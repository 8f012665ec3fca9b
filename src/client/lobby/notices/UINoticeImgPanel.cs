namespace Velmoro.Client;

/// <summary>A notice that is one of the game's posters, perhaps with a button.</summary>
public sealed class UINoticeImgPanel : NoticePage
{
    public Sprite img = null!;
    public Button btnObj = null!;

    protected override bool Fill(SingleNoticePanelData notice)
    {
        if (notice.announceContent is not { } imgContent)
            return false;
        img.SpriteName = "Image/" + imgContent.imgId;
        ShowButton(btnObj, imgContent);
        return true;
    }
}
