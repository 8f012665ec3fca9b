/*
 * Shows the hero and diamonds of the first purchase, either as an offer or as a prize. The reward
 * is kept in TempNetData, so ShowReward can run at the start and again when the server's data
 * arrives, in either order. Both buttons close the panel first and then move on: one back to the
 * panel the player came from, the other to the store, which is told of that origin.
 */
namespace Velmoro.Client;

/// <summary>Presents the first purchase's hero and diamonds: as an offer, and again once they are won.</summary>
public sealed class UIFirstChargePanel : Component
{
    /// <summary>
    /// Read once, when the panel starts, so an opener has to set it before then.
    /// </summary>
    public FirstChargePanelType m_emFirstChargePanelType = FirstChargePanelType.FirstChargePanel_Charge;
    public Label m_labelTitle = null!;
    public Sprite m_sprHero = null!;
    public Label m_labelDiamondNum = null!;
    public Label m_labelBtnText = null!;
    public Label m_labelHeroName = null!;
    public Label m_labelHp = null!;
    public Label m_labelSkillTips = null!;
    public List<UIFirstChargePanelSkillIcon> m_skillIconList = [];

    /// <summary>The panel to return to. The offer's own type means none.</summary>
    public UIType m_emFromUI = UIType.UI_FirstCharge;

    public enum FirstChargePanelType { FirstChargePanel_Charge = 1, FirstChargePanel_ChargeSuc }

    private static TempNetData Reward => TempNetData.Instance;

    /// <summary>Takes the server's reward, which is kept for the purchase and for any later panel.</summary>
    public void setDataToPanel(FirstChargeRewardRecvData data)
    {
        (Reward.m_nFirstChargeRewardSkinId, Reward.m_nFirstChargeRewardDiamond) = (data.skinId, data.diamond);
        ShowReward();
    }

    public void setFromeUIType(UIType type) => m_emFromUI = type;

    public void onButtonReturn()
    {
        // With the default origin the panel just closes. After a refused Close nothing is created,
        // so a double click does not open the origin twice.
        if (Close() && m_emFromUI != UIType.UI_FirstCharge)
            UIManager.CreateUI(m_emFromUI);
    }

    public void onButtonCharge()
    {
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.CLICK_FIRSTPAY_GOTOPAY_ICON);
        // The origin is passed on without a tab, hence the null.
        if (Close())
            UIManager.CreateUI<StorePanelManager>(UIType.UI_DiamondStore)?.SetFromType(m_emFromUI, null);
    }

    public void onClickSkillBtn() => m_labelSkillTips.Owner.SetActive(!m_labelSkillTips.Owner.IsActiveSelf);

    protected override void WhenStarted()
    {
        bool isOffer = m_emFirstChargePanelType == FirstChargePanelType.FirstChargePanel_Charge;
        m_labelTitle.TextId = isOffer ? "firstpay_title" : "tips_newherorequired";
        m_labelBtnText.TextId = isOffer ? "firstpay_pay" : "botton_makesure";
        m_labelSkillTips.Owner.SetActive(false);
        ShowReward();
    }

    /// <summary>False for a second click in one frame.</summary>
    private bool Close()
    {
        // PopUI does not name a panel, so a repeated call could close the one beneath.
        if (Owner.IsDoomed)
            return false;
        UIManager.PopUI();
        return true;
    }

    private void ShowReward()
    {
        // The diamonds and the picture need only the stored reward and are written before the
        // lookup, so they appear even if the skin table lacks the hero.
        m_labelDiamondNum.Text = $"{Reward.m_nFirstChargeRewardDiamond}";
        m_sprHero.SpriteName = $"char_{Reward.m_nFirstChargeRewardSkinId}";
        if (ConditionManager.Instance.getSkinItemConfig(Reward.m_nFirstChargeRewardSkinId) is not { } skin)
            return;
        m_labelHp.Text = $"{skin.hp}";
        m_labelHeroName.Text = LanguageManager.Text($"skin_name_{skin.id}");
        // The skills go in from last to first: with skills A, B and C, the first icon shows C.
        // With three icons and only A and B, the icons get B and A and the third is left alone. A
        // skill missing from the table leaves its icon unchanged.
        foreach (var (icon, skill) in m_skillIconList.Zip(Enumerable.Reverse(HeroSkill.Of(skin))))
        {
            if (skill is not null)
                icon.RefreshSkillIcon(skill.Icon, skill.Description, skill.Title);
        }
    }
}
