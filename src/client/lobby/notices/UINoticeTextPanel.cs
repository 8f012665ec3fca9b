namespace Velmoro.Client;

/// <summary>A notice that is a text, perhaps with a button.</summary>
public sealed class UINoticeTextPanel : NoticePage
{
    public Label content = null!;
    public Button btnObj = null!;

    protected override bool Fill(SingleNoticePanelData notice)
    {
        if (notice.announceContent is not { } textContent)
            return false;
        content.Text = textContent.subjectDocName ?? "";
        ShowButton(btnObj, textContent);
        return true;
    }
}
