namespace Velmoro.Client;

/// <summary>What a login gift is, numbered as on the wire.</summary>
public enum RewardTypeEnum { Coin = 1, Diamond, Hero }

/// <summary>Where a login gift stands.</summary>
public enum RewardGetTypeEnum { UnableGet = 1, CanGet, Geted }

/// <summary>The card of a login gift: coins, diamonds or a hero, whose skills show while the picture is pressed.</summary>
public sealed class GiftCard : Component
{
    public Label m_NameLbl = null!, m_DayLbl = null!, m_CountLbl = null!;
    public Button m_ButtonOk = null!;
    public SceneObject m_ButtonComplete = null!, m_ButtonDisable = null!;
    public SceneObject m_RewardCoinObj = null!, m_RewardDiamondObj = null!, m_TipsObj = null!;
    public HeroPicture m_RewardHeroObj = null!;

    private SkinItemConfig? hero;

    public void SetRewardData(RewardTypeEnum type, int amount, int heroId)
    {
        m_RewardCoinObj.SetActive(type == RewardTypeEnum.Coin);
        m_RewardDiamondObj.SetActive(type == RewardTypeEnum.Diamond);
        m_RewardHeroObj.Owner.SetActive(type == RewardTypeEnum.Hero);
        if (type != RewardTypeEnum.Hero)
        {
            m_NameLbl.Text = LanguageManager.Text(type == RewardTypeEnum.Diamond ? "result_reward_diamond" : "Golden");
            m_CountLbl.Text = $"{amount}";
        }
        else if ((hero = ConditionManager.Instance.getSkinItemConfig(heroId)) is not null)
        {
            m_NameLbl.Text = LanguageManager.Text($"skin_name_{hero.id}");
            m_RewardHeroObj.Show(hero, m_TipsObj);
        }
    }

    public void SetState(RewardGetTypeEnum state)
    {
        m_ButtonDisable.SetActive(state == RewardGetTypeEnum.UnableGet);
        m_ButtonOk.Owner.SetActive(state == RewardGetTypeEnum.CanGet);
        m_ButtonComplete.SetActive(state == RewardGetTypeEnum.Geted);
    }

    /// <summary>Makes a second picture of the card's hero over it, from a template that animates itself.</summary>
    public SceneObject LiftHero(Template animation, SceneObject layer)
    {
        var lifted = animation.Instantiate(layer);
        lifted.Position = Owner.Position;
        if (hero is not null)
            lifted.Require<HeroPicture>("hero").Show(hero);
        return lifted;
    }

    protected override void WhenCreated() => PointerListener.On(m_RewardHeroObj.Owner).OnPress = (_, pressed) =>
    {
        m_TipsObj.SetActive(pressed);

        // The notes are wider than a small card, and must lie over its neighbours.
        Require<Sprite>().Depth = pressed ? 1 : 0;
    };
}
