/*
 * Gives the kinds of notice page their common frame: Show keeps the tab's id, has the subclass
 * fill itself in, and reports a view if there was something to show. Subclasses with a button pass
 * it to ShowButton, whose clicks are reported under the same id.
 */
namespace Velmoro.Client;

/// <summary>One page of the notice board.</summary>
public abstract class NoticePage : Component
{
    private const int Viewed = 1, Followed = 2;
    private const int HasButton = 2;
    private const int OpensLink = 2, Jumps = 3;

    /// <summary>The id of the page's tab.</summary>
    protected int panelId;

    public void Show(SingleNoticePanelData notice)
    {
        // Must precede Fill, since an activity page already sends this id in requests while it is
        // being filled.
        panelId = notice.id;
        if (Fill(notice))
            PulvexUtils.ReportNoticePanel(Viewed, panelId, button: 0);
    }

    /// <summary>Answers whether the notice had anything for this kind of page.</summary>
    protected abstract bool Fill(SingleNoticePanelData notice);

    protected void ShowButton(Button btnObj, AnnounceContent content)
    {
        btnObj.Owner.SetActive(content.button == HasButton);
        btnObj.Owner.Require<Label>("Label").Text = content.btnDocName ?? "";
        // A link type without a URL falls through to null, so its button does nothing.
        btnObj.OnClick = content switch
        {
            { btnType: OpensLink, btnUrl: { } url } => () => Follow(() => Device.OpenLink(url)),
            { btnType: Jumps } => () => Follow(() => UINoticePanel.JumpToConcretePanel(content.btnPageId)),
            _ => null,
        };
    }

    private void Follow(Action go)
    {
        PulvexUtils.ReportNoticePanel(Followed, panelId, button: 0);
        go();
    }
}
