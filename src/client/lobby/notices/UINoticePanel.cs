/*
 * Builds the board from the saved JSON: WhenStarted makes one tab per notice in sort order, and
 * shortly afterwards the first tab is opened unless the player has chosen one. A chosen tab goes
 * through InitNoticeTabContent, which moves the highlight, destroys the old page and instantiates
 * the template for the notice's type. currentTab and currentContent always change there, and the
 * reward replies use currentContent to find the open activity page.
 */
namespace Velmoro.Client;

/// <summary>The notice board as it is saved: a column of tabs, and the page of the chosen one.</summary>
public sealed partial class UINoticePanel : Component
{
    private const float FirstPageDelay = 0.2f;
    private const float PageShift = 100;

    private static readonly Color Unselected = new(0.7f, 0.7f, 0.7f, 1);

    public SceneObject scaleContainer = null!, tabsGrid = null!;
    public Template tabsPrefab = null!, textPrefab = null!, imgPrefab = null!, awardPrefab = null!;
    public Label noticeTitle = null!;

    /// <summary>Takes the place of tabs and page when the board has no list of tabs.</summary>
    public SceneObject noNotice = null!;

    /// <summary>
    /// Keyed by caption and kept in the order of insertion, so that index 0 is the first tab of the
    /// column.
    /// </summary>
    private readonly OrderedDictionary<string, (SceneObject Tab, SingleNoticePanelData Notice)> singleNoticeDic = [];
    private SceneObject? currentTab, currentContent;

    /// <summary>Leaves the board for the panel that a notice names.</summary>
    public static void JumpToConcretePanel(string? key)
    {
        // The board closes before the key is looked at, so a null or unknown key only closes it.
        UIManager.RemoveUI(UIType.UI_NoticePanel);
        switch (key)
        {
            case "Team":
                UIManager.CreateUI(UIType.UI_CreateTeam);
                break;
            case "SummerHero":
                UIManager.CreateUI(UIType.UI_BuyHeroPanel);
                break;
            case "FirstCharge":
                UIManager.CreateUI(UIType.UI_FirstCharge);
                break;
            case "Diamond_1" or "Diamond_2" or "Gold":
                var store = key == "Gold" ? UIType.UI_GlodCoinStore : UIType.UI_DiamondStore;
                // True for "Gold" and "Diamond_1", false for "Diamond_2"; skipped if no panel is
                // returned.
                UIManager.CreateUI<StorePanelManager>(store)?.isChangePanel = key != "Diamond_2";
                break;
            case "Hero" or "PWhero":
                UIManager.CreateUI<ChooseSkinPanelManager>(UIType.UI_ChooseSkinPanel)?.isSuper = key == "PWhero";
                break;
            case "5v5":
                UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.OnTeam5V5Button();
                break;
        }
    }

    public void OnClose()
    {
        AudioManager.Instance.playButton();
        UIManager.RemoveUI(UIType.UI_NoticePanel);
    }

    protected override void WhenStarted()
    {
        // A null at any level of the saved reply leads to the empty board. A list with no entries
        // does not: it gives neither tabs nor the noNotice object.
        if (Json.Read<NoticePanelData>(NativeDataManager.Instance.GetNoticeJsonData())?.data?.tabs is not { } notices)
        {
            noNotice.SetActive(true);
            Debugger.LogError("公告面板列表为空");
            return;
        }
        // OrderBy is stable, so notices with equal sort values keep their saved order.
        foreach (var notice in notices.OrderBy(notice => notice.sort))
            AddTab(notice);
        CallAfter(FirstPageDelay, OnClickItemStart);
    }

    private static void SetSelect(SceneObject tab, bool isSelected)
    {
        tab.Child("sel1").SetActive(isSelected);
        var caption = tab.Require<Label>("Label_Confirm");
        caption.Color = isSelected ? Color.White : Unselected;
        if (isSelected)
            caption.Require<TweenPosition>().PlayForward();
        else
            caption.Require<TweenPosition>().PlayBackward();
    }

    private void AddTab(SingleNoticePanelData notice)
    {
        // A caption is the dictionary key, so it must be present and unique. Of two notices with
        // the same caption, the one that sorts first gets the tab and the other is logged and left
        // out.
        if (notice.tabDocName is not { } caption || singleNoticeDic.ContainsKey(caption))
        {
            Debugger.LogError(notice.tabDocName is null ? "页签名为空" : "重名页签");
            return;
        }
        var tab = tabsPrefab.Instantiate(tabsGrid);
        tab.Require<Label>("Label_Confirm").Text = caption;
        tab.Require<Button>().OnClick = () => InitNoticeTabContent((tab, notice));
        singleNoticeDic[caption] = (tab, notice);
    }

    private void OnClickItemStart()
    {
        // A tab that the player chose in the meantime stays chosen.
        if (singleNoticeDic.Count > 0 && currentTab == null)
            InitNoticeTabContent(singleNoticeDic.GetAt(0).Value);
    }

    private void InitNoticeTabContent((SceneObject Tab, SingleNoticePanelData Notice) chosen)
    {
        // Clicking the open tab again neither rebuilds its page nor reports another view.
        if (chosen.Tab == currentTab)
            return;
        if (currentTab != null)
            SetSelect(currentTab, false);
        // Setting currentTab here is also what stops the delayed opening of the first tab.
        SetSelect(currentTab = chosen.Tab, true);

        currentContent.OrNull()?.Destroy();
        // Null for an unknown tab type: the tab is still highlighted, but the title is blank and
        // there is no page.
        currentContent = TemplateOf(chosen.Notice)?.Instantiate(scaleContainer);
        noticeTitle.Text = currentContent == null ? "" : chosen.Notice.subDocName ?? "";
        if (currentContent == null)
            return;
        currentContent.LocalPosition += new Vector3(PageShift, 0, 0);
        // Comes after the page has been given its parent, because an activity page searches its
        // parents for the board.
        currentContent.Require<NoticePage>().Show(chosen.Notice);
    }

    private Template? TemplateOf(SingleNoticePanelData notice) => (eNoticeTabType)notice.tabType switch
    {
        eNoticeTabType.TabText => textPrefab,
        eNoticeTabType.TabImg => imgPrefab,
        eNoticeTabType.TabActive => awardPrefab,
        _ => null,
    };
}
