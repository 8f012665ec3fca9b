/*
 * Fills an activity page with a picture, lines of text and one row per group of rewards. Each row
 * sends its requests through the enclosing board, which later finds the row again by RowOf to
 * switch its button.
 */
namespace Velmoro.Client;

/// <summary>A notice with rewards to collect.</summary>
public sealed class UINoticeActivePanel : NoticePage
{
    public Sprite icon = null!;
    public List<Label> textList = [];
    public SceneObject gridObj = null!;
    public Template awardItemPrefab = null!;

    private readonly Dictionary<int, UINoticeAwardItem> awardItemList = [];

    public UINoticeAwardItem? RowOf(int id) => awardItemList.GetValueOrDefault(id);

    protected override bool Fill(SingleNoticePanelData notice)
    {
        var activeContent = notice.announceActive ?? new AnnounceActive();
        icon.SpriteName = (eNoticeActiveIconType)activeContent.icon switch
        {
            eNoticeActiveIconType.ActiveHorn => "laba",
            eNoticeActiveIconType.ActiveGiftBox => "lihe",
            _ => "",
        };
        // Zip stops at the shorter list: surplus lines are dropped, and surplus labels keep the
        // text they had.
        foreach (var (label, line) in textList.Zip(activeContent.docNames ?? []))
            label.Text = line;

        var board = Owner.GetInParents<UINoticePanel>()!;
        foreach (var rewards in activeContent.announceActiveTypes ?? [])
        {
            // Stored before Init, which at once asks for the row's state; the reply is matched to
            // the row by this id.
            var row = awardItemList[rewards.id] = awardItemPrefab.Instantiate(gridObj).Require<UINoticeAwardItem>();
            row.Init(rewards, type => board.NoticeReceiveReward(rewards.id, activeContent.id, type, panelId));
        }
        return true;
    }
}
