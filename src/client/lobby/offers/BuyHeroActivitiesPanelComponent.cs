/*
 * Shows the sale that BuyHeroActivitiesDataManager holds and starts its purchase. On start it
 * subscribes to the sale's events, requests the store's products and fills in the hero's details;
 * price, remaining time and the bought state then arrive through those events. The handlers are
 * removed when the panel is destroyed.
 */
using static Velmoro.Client.EventNameList;
using static Velmoro.Client.PulvexUtils;

namespace Velmoro.Client;

/// <summary>Presents the hero of the limited-time sale, with the price and the time that is left.</summary>
public sealed class BuyHeroActivitiesPanelComponent : Component
{
    public SceneObject _buyButtonNode = null!, _completeButtonNode = null!;
    public Label _heroName = null!, _time = null!, _price = null!, _hp = null!;
    public Sprite portrait = null!;
    public List<UIFirstChargePanelSkillIcon> _skillComponentList = [];

    /// <summary>
    /// The first-charge flag as it was when the panel opened. OnClickClose compares it with the
    /// current one to notice a first charge made in between, and then opens the success panel.
    /// </summary>
    private bool _isHasFirstCharge;

    private static BuyHeroActivitiesDataManager Sale => BuyHeroActivitiesDataManager.Instance;

    /// <summary>
    /// Built once and kept, so that WhenDestroyed removes the very delegates that WhenStarted
    /// added.
    /// </summary>
    private (EventNameList Name, EventDispatcher.EventHandler Handler)[] Subscriptions => field ??=
    [
        (eEventBuyHeroActivities_BuySuccsee, _ => OnBuySuccess()),
        (eEventBuyHeroActivities_GetProductData, _ => _price.Text = Sale.Price),
        (eEventBuyHeroActivities_RefreshTime, _ => OnRefreshTime()),
    ];

    public void OnClickBuy()
    {
        ReportBuyHeroActivities(BuyHeroActivitiesAction.ClickBuyButton);
        // The countdown can end while the panel is up, so the sale is checked again at the click.
        // An open sale with an empty product code starts no purchase.
        if (!Sale.IsOpen)
        {
            Checkout.Tell("christmas_hero_tid_1");
        }
        else if (Sale.ProductCode.Length > 0)
        {
            UIManager.showLoading(true);
            DeviceHelper.QLVBuyProduct(Sale.ProductCode);
        }
    }

    public void OnClickClose()
    {
        UIManager.RemoveUI(UIType.UI_BuyHeroActivities);
        if (!_isHasFirstCharge && UserDataManager.Instance.m_bHasFirstCharge)
            UIManager.CreateUI(UIType.UI_FirstChargeSuc);
    }

    protected override void WhenStarted()
    {
        _isHasFirstCharge = UserDataManager.Instance.m_bHasFirstCharge;
        // Subscribed before the products are requested, so that no price event raised during the
        // request is missed.
        foreach (var (name, handler) in Subscriptions)
            EventDispatcher.instance.AddEventListener(name, handler);
        UIManager.showLoading(true);
        DeviceHelper.QLVRequestProducts();
        // Without a config for the hero, or with one not marked for this sale, the details stay
        // unfilled and no Show is reported.
        if (ConditionManager.Instance.getSkinItemConfig(Sale.HeroID) is { buy: SkinCard.InHeroSale } hero)
            Present(hero);
    }

    protected override void WhenDestroyed()
    {
        foreach (var (name, handler) in Subscriptions)
            EventDispatcher.instance.RemoveEventListener(name, handler);
    }

    private void Present(SkinItemConfig hero)
    {
        portrait.SpriteName = $"char_{hero.skinId}";
        _hp.Text = $"{hero.hp}";
        _heroName.Text = LanguageManager.Text($"skin_name_{hero.id}");
        // Skills are paired with icons by position; a null skill leaves its icon as it is but
        // still uses up the place.
        foreach (var (item, skill) in _skillComponentList.Zip(HeroSkill.Of(hero)))
        {
            if (skill is not null)
                item.RefreshSkillIcon(skill.Icon, skill.Description, skill.Title);
        }
        ReportBuyHeroActivities(BuyHeroActivitiesAction.Show);
    }

    private void OnRefreshTime() => _time.Text = Sale.FormatTime();

    private void OnBuySuccess()
    {
        _buyButtonNode.SetActive(false);
        _completeButtonNode.SetActive(true);
    }
}
