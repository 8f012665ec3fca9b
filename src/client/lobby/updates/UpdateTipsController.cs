/*
 * Shows the board that UpdateTipsManager holds in ReturnData, opens its download link, and on
 * closing leads on to the notices.
 */
namespace Velmoro.Client;

/// <summary>The update board: what a new version brings, and the way to it.</summary>
public sealed class UpdateTipsController : Component
{
    public Label title = null!, content = null!;

    private UpdateTipsContent? panelContent;

    public void OnClose()
    {
        // A second press while the panel is being removed must not open the notices twice.
        if (Owner.IsDoomed)
            return;
        UIManager.RemoveUI(UIType.UI_UpdateTips2);
        UpdateTipsManager.PopNewHeroPanel();
    }

    public void OnUpdate()
    {
        if (panelContent is null)
            return;
        PulvexUtils.ReportAnnouncementPanel(updateshow: 0, click: 1);
        Device.OpenLink(panelContent.channelDownload);
    }

    protected override void WhenStarted()
    {
        // Stays null without a reply; the labels then keep their text and OnUpdate does nothing.
        panelContent = UpdateTipsManager.Instance.ReturnData?.data;
        if (panelContent is not null)
            (title.Text, content.Text) = (panelContent.title, panelContent.content);
    }
}
