namespace Velmoro.Client;

/// <summary>A button of the <see cref="LoginTopButtonLayoutLogic"/>.</summary>
public interface ILayerOutItem
{
    /// <summary>Whether it is to be shown now.</summary>
    bool IsActive();
}

/// <summary>The button of the first purchase's reward.</summary>
public sealed class LayerOutItemFirstCharge : Component, ILayerOutItem
{
    public bool IsActive() => !UserDataManager.Instance.m_bHasFirstCharge;
}

/// <summary>The button of the hero sale, whose caption is the time that is left, from the count-down's next tick on.</summary>
public sealed class LayerOutItemLimitBuyHero : Component, ILayerOutItem
{
    public Label _time = null!;

    public bool IsActive() => BuyHeroActivitiesDataManager.Instance.IsOpen;

    protected override void WhenStarted() =>
        EventDispatcher.instance.AddEventListener(EventNameList.eEventBuyHeroActivities_RefreshTime, ShowTime);

    protected override void WhenDestroyed() =>
        EventDispatcher.instance.RemoveEventListener(EventNameList.eEventBuyHeroActivities_RefreshTime, ShowTime);

    private void ShowTime(object? param) => _time.Text = BuyHeroActivitiesDataManager.Instance.FormatTime();
}

/// <summary>The button of the holiday event, with a dot while there is something to claim.</summary>
public sealed class LayerOutItemSignIn : Component, ILayerOutItem
{
    public bool IsActive()
    {
        Owner.Child("sprite").SetActive(ChristmasPanel.CheckIsHaveReward());
        return UserDataManager.Instance is { mSaleActiveOpen: true, ChristmasRecvData.data: not null };
    }
}
