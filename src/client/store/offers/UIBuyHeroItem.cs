/*
 * Shows one hero offer and sells it through Checkout. SetHeroData has to come first, since the
 * product id and the skin id are both taken from its row. RefreshUI fills in the hero and picks
 * between the buy button and the completed mark; it runs again after a purchase here and on the
 * purchase event of the other hero sale, so a hero obtained there shows as completed here too.
 */
namespace Velmoro.Client;

/// <summary>One hero of the <see cref="UIBuyHeroPanel"/>. Pressing the picture describes the skills.</summary>
public sealed class UIBuyHeroItem : Component
{
    private const int BoughtInOffer = 3;

    public DiamondItemData? heroData;
    public Label Txt_Name = null!;
    public Button Btn_Buy = null!;
    public Label Txt_Buy = null!;
    public SceneObject Btn_Completed = null!;
    public SceneObject m_RewardHeroObj = null!;
    public Sprite m_HeroIconSp = null!;
    public Label m_HeroHpLbl = null!;
    public List<Sprite> m_SkillIcons = [];
    public SceneObject m_TipsObj = null!;

    /// <summary>
    /// Needs a row whose picId is a whole number; without one it throws.
    /// </summary>
    private int SkinId => int.Parse(heroData!.picId);

    public void SetHeroData(DiamondItemData row)
    {
        heroData = row;
        SetPrice(row.price);
        RefreshUI(null);
    }

    /// <summary>
    /// Called first with the table's price, then by the panel with the store's own once that is
    /// known.
    /// </summary>
    public void SetPrice(string price) => Txt_Buy.Text = price;

    public void OnPurchaseSuccess()
    {
        // The unlock comes before RefreshUI, which reads it to replace the buy button.
        UserDataManager.Instance.setUnlockSkinId(SkinId, true);
        PulvexUtils.ReportHaveHeroNew(SkinId, BoughtInOffer);
        RefreshUI(null);
    }

    protected override void WhenCreated()
    {
        Btn_Buy.OnClick = OnButtonClick;
        PointerListener.On(m_RewardHeroObj).OnPress = (_, pressed) => m_TipsObj.SetActive(pressed);
        EventDispatcher.instance.AddEventListener(EventNameList.eEventBuyHeroActivities_BuySuccsee, RefreshUI);
    }

    protected override void WhenDestroyed() =>
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEventBuyHeroActivities_BuySuccsee, RefreshUI);

    private void OnButtonClick()
    {
        AudioManager.Instance.playButton();
        Checkout.Buy(heroData!.id);
    }

    // The price stays out of this, so that a sale elsewhere does not put the table's price back over the store's.
    private void RefreshUI(object? param)
    {
        // The event can reach an item that was given no offer.
        if (heroData is null || ConditionManager.Instance.getSkinItemConfig(SkinId) is not { } skin)
            return;
        Txt_Name.Text = LanguageManager.Text($"skin_name_{skin.id}");
        m_HeroIconSp.SpriteName = $"char_{skin.skinId}";
        m_HeroHpLbl.Text = $"{skin.hp}";
        // Zip stops at the shorter list, so with three icons and two skills the third icon stays
        // as it was. A skill missing from the table still uses up its place: if the second is
        // null, the third goes to "info3".
        foreach (var (index, (icon, skill)) in m_SkillIcons.Zip(HeroSkill.Of(skin)).Index())
        {
            if (skill is null)
                continue;
            icon.Owner.SetActive(true);
            icon.SpriteName = skill.Icon;
            skill.WriteInto(m_TipsObj.Child($"info{index + 1}"));
        }

        bool isOwned = UserDataManager.Instance.getIsUnlockSkinId(skin.id);
        Btn_Buy.Owner.SetActive(!isOwned);
        Btn_Completed.SetActive(isOwned);
    }
}
