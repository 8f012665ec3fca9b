namespace Velmoro.Client;

// The order of the cards, and which of them are in view.
public sealed partial class ChooseSkinPanelManager
{
    // A grid sorts by name, so a card's name is made of these, its position and its skin's id.
    private const int initValueSort = 1_000_000_000, initIndexSort = 1_000_000;

    private const int CardsInView = 8;
    private const float PauseBeforeTheRest = 0.5f;

    public Grid gridNormal = null!, gridSuper = null!;

    /// <summary>The cards of both tabs, by skin id.</summary>
    private readonly Dictionary<int, SkinCard> _skinItemDic = [];

    /// <summary>For a tab that is to open scrolled down, the row at its top.</summary>
    private readonly Dictionary<int, int> firstRows = [];

    private bool m_bShowNewHero;
    private int m_nNewNormalHeroId, m_nNewSuperHeroId;

    private Dictionary<ESkillType, SkillData> skillConfigItem => field ??= LoadSkill.getSkillDictionary();

    /// <summary>For an opener, before the panel starts: brings the new heroes among these skin ids into view.</summary>
    public void setNewHeroInfo(List<int>? heros, bool bShowNewHero)
    {
        m_bShowNewHero = bShowNewHero;
        if (heros is not null && bShowNewHero)
            filterNewHero(heros);
    }

    /// <summary>A tab's heroes: those on sale in an event, then the owned, then the locked, with new ones first.</summary>
    private static List<SkinItemConfig> FrontNewHeroInList(int tab) =>
    [
        .. Skins.Where(skin => skin.skinType == tab)
            .OrderByDescending(SkinCard.IsOnSale)
            .ThenByDescending(skin => Account.getIsUnlockSkinId(skin.id))
            .ThenByDescending(skin => skin.skinNew)
            .ThenBy(skin => skin.skinIndex),
    ];

    private static string CardName(int position, int skinId) => $"{initValueSort + position * initIndexSort + skinId}";

    private Grid GridOf(int tab) => tab == LegendTab ? gridSuper : gridNormal;

    private void filterNewHero(List<int> heros)
    {
        var listed = heros.Select(ConditionManager.Instance.getSkinItemConfig).OfType<SkinItemConfig>()
            .OrderBy(skin => skin.skinIndex).ToList();
        m_nNewNormalHeroId = listed.Find(skin => skin.skinType == NormalTab)?.id ?? 0;
        m_nNewSuperHeroId = (Skins.Find(IsNewLegend) ?? listed.Find(skin => skin.skinType != NormalTab))?.id ?? 0;
        if (m_nNewNormalHeroId == 0)
            curSkinTab = LegendTab;
    }

    private IEnumerator<Wait> createSkinGrid(int heroType)
    {
        var heroes = FrontNewHeroInList(heroType);
        if (m_bShowNewHero)
        {
            int place = heroes.FindIndex(skin => skin.id == (heroType == LegendTab ? m_nNewSuperHeroId : m_nNewNormalHeroId));
            firstRows[heroType] = (place < 0 ? heroes.Count - 1 : place) / GridOf(heroType).Columns;
        }

        foreach (var (position, skin) in heroes.Index())
        {
            if (position == CardsInView)
            {
                refreshGrid(heroType);
                yield return firstRows.GetValueOrDefault(curSkinTab) > 0 ? Wait.NextFrame : Wait.Seconds(PauseBeforeTheRest);
            }
            else if (position > CardsInView || heroType != curSkinTab)
            {
                // The rest, and the other tab's, come one a frame, which a player does not notice, where all at once would
                // stutter. A tab that the player turns to gets the cards still missing from its view at once.
                GridOf(heroType).Reposition();
                yield return Wait.NextFrame;
            }

            initSkinItem(position, heroType, skin);
        }

        // As many empty cells as the last row holds cards, which leaves room below a row that is nearly full.
        int cards = heroes.Count;
        for (int position = cards; position < cards + cards % GridOf(heroType).Columns; position++)
            initNullSkinItem(position, heroType);
        refreshGrid(heroType);
    }

    private void initSkinItem(int position, int tab, SkinItemConfig skin)
    {
        var card = Resources.Instantiate("prefab/Skins/item_skin", GridOf(tab).Owner).Require<SkinCard>();
        _skinItemDic[skin.id] = card;
        card.Owner.Name = CardName(position, skin.id);
        card.Fill(skin, position, HeroSkill.Of(skin, skillConfigItem));
        card.OnClick("choose_ok", selectSkinItemButtonCallback);
        card.OnClick("choose_select", selectSkinItemButtonCallback);
        card.OnClick("choose_christmas", selectSkinItemButtonCallback);
        card.OnClick("choose_gold", OnPurchaseButtonClick);
        card.OnClick("choose_diamond", OnPurchaseButtonClick);
        card.OnClick("choose_firstpay", _ => onClickFirstChargeBtn());
        if (skin.id == Account.getSkinId())
            Select(card);
        else
            card.setSkinItemIsSelect(false);
    }

    private void initNullSkinItem(int position, int tab)
    {
        var cell = Resources.Instantiate("prefab/Skins/item_skin", GridOf(tab).Owner);
        cell.Name = CardName(position, skinId: 0);
        cell.Require<SkinCard>().BecomeEmptyCell();
    }

    /// <summary>Turns the current tab's cards to their fronts and moves those that were bought since to their new places.</summary>
    private void refreshScrollViewWithType()
    {
        foreach (var (position, skin) in FrontNewHeroInList(curSkinTab).Index())
        {
            if (!_skinItemDic.TryGetValue(skin.id, out var card))
                continue;
            card.Require<skinItemAni>().TurnToFront();
            card.Owner.Name = CardName(position, skin.id);
        }

        refreshGrid(curSkinTab);
    }

    private void refreshGrid(int tab)
    {
        var grid = GridOf(tab);
        grid.Reposition();
        grid.Owner.Parent!.Require<ScrollView>().Offset = firstRows.GetValueOrDefault(tab) * grid.CellSize.Y;
    }
}
