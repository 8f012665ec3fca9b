/*
 * Runs the two hero tabs and keeps track of the chosen card. WhenStarted settles the current tab,
 * shows it and starts one routine per tab that makes the cards over several frames, so a lookup in
 * _skinItemDic may miss a card that is still to come. A press on a card leads to Select if the
 * hero is owned and to Obtain if not, and a successful purchase ends in Select as well.
 */
namespace Velmoro.Client;

/// <summary>The heroes, as cards on two tabs. Choosing one makes it the player's hero at once.</summary>
public sealed partial class ChooseSkinPanelManager : Component
{
    /// <summary>The tabs, numbered as in <see cref="SkinItemConfig.skinType"/>.</summary>
    public const int NormalTab = 1, LegendTab = 2;

    public Label titleLabel = null!;
    public SceneObject titleNormalBg = null!, titleSuperBg = null!;

    /// <summary>The tabs' buttons, each with its highlight "titlebg_on".</summary>
    public SceneObject titleBar1 = null!, titleBar2 = null!;

    public Label goldLabel = null!, diamondLabel = null!;

    /// <summary>An opener sets it to start on the legend tab.</summary>
    public bool isSuper;

    /// <summary>
    /// May already be the legend tab before the panel starts, when setNewHeroInfo finds no new hero
    /// for the normal one.
    /// </summary>
    private int curSkinTab = NormalTab;
    private SkinCard? currentSkinObj;

    private static UserDataManager Account => UserDataManager.Instance;

    private static List<SkinItemConfig> Skins => ConditionManager.Instance.getSkinConfigItem();

    public void refreshCoinAndDiamond()
    {
        goldLabel.Text = $"{Account.CoinNum}";
        diamondLabel.Text = $"{Account.DiamondNum}";
    }

    public void normalBarClick() => SwitchTo(NormalTab);

    public void superBarClick() => SwitchTo(LegendTab);

    public void ButtonClose()
    {
        // The balances may have changed here, so the start screen is told to show them again if it
        // is open.
        EventDispatcher.instance.InvokeEvent(EventNameList.eEventRefreshSkinShopRedDot);
        UIManager.RemoveUI(UIType.UI_ChooseSkinPanel);
        UIManager.GetUI<LoginPanelManager>(UIType.UI_Start)?.showGoldAndDiamondUI();
    }

    protected override void WhenStarted()
    {
        EventDispatcher.instance.AddEventListener(EventNameList.eEventBuyHeroActivities_BuySuccsee, RefreshHero);
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.SHOW_HERO_INTERFACE);
        refreshCoinAndDiamond();
        // ShowCurrentTab makes this call for the tab it shows, so this one matters only when the
        // panel opens on the legend tab.
        NativeDataManager.Instance.showNewSkinTabOver(NormalTab);
        if (isSuper)
            (curSkinTab, isSuper) = (LegendTab, false);
        ShowCurrentTab();
        // Both routines compare their tab with curSkinTab, which therefore has to be settled
        // first: the visible tab gets its first eight cards without a pause, the other gets one a
        // frame.
        StartRoutine(createSkinGrid(NormalTab));
        StartRoutine(createSkinGrid(LegendTab));
    }

    protected override void WhenDestroyed() =>
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEventBuyHeroActivities_BuySuccsee, RefreshHero);

    private static bool IsNewLegend(SkinItemConfig skin) => skin is { skinType: LegendTab, skinNew: 1 };

    private void SwitchTo(int tab)
    {
        if (tab == curSkinTab)
            return;
        // Forgets the row at which the tab being left was opened. A tab opened at row 2 is
        // scrolled by two cell heights; after a switch away and back it has no entry, counts as
        // row 0 and starts at the top.
        firstRows.Remove(curSkinTab);
        curSkinTab = tab;
        ShowCurrentTab();
        refreshScrollViewWithType();
    }

    private void ShowCurrentTab()
    {
        var saved = NativeDataManager.Instance;
        bool onLegends = curSkinTab == LegendTab;
        saved.showNewSkinTabOver(curSkinTab);
        titleLabel.TextId = onLegends ? "panel_title_legendhero" : "panel_title_hero";
        titleNormalBg.SetActive(!onLegends);
        titleSuperBg.SetActive(onLegends);
        titleBar1.Child("titlebg_on").SetActive(!onLegends);
        titleBar2.Child("titlebg_on").SetActive(onLegends);
        gridNormal.Owner.Parent!.SetActive(!onLegends);
        gridSuper.Owner.Parent!.SetActive(onLegends);
        // The dot needs both the saved state and a new legend hero that is still locked, so it
        // goes out once the player owns them all.
        titleBar2.Child("redot").SetActive(
            saved.isShowNewSkinTab(LegendTab) && Skins.Exists(skin => IsNewLegend(skin) && !Account.getIsUnlockSkinId(skin.id)));
    }

    private void selectSkinItemButtonCallback(SkinCard card)
    {
        AudioManager.Instance.playButton();
        if (card.IsOwned)
            Select(card);
        else
            Obtain(card);
    }

    /// <summary>
    /// Also runs while the cards are being made, for the hero the player already has. The old card
    /// is cleared before the new one is marked, because both can be the same card, which would
    /// otherwise end up unmarked.
    /// </summary>
    private void Select(SkinCard card)
    {
        currentSkinObj.OrNull()?.setSkinItemIsSelect(false);
        card.setSkinItemIsSelect(true);
        currentSkinObj = card;
        Account.ChooseHero(card.Skin);
    }

    private void RefreshHero(object? param)
    {
        refreshCoinAndDiamond();
        // The hero comes from the event's data manager, not from the parameter. If its card has
        // not been made yet, only the balances change.
        if (_skinItemDic.TryGetValue(BuyHeroActivitiesDataManager.Instance.HeroID, out var card))
            Select(card);
    }
}
