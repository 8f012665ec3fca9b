namespace Velmoro.Client;

/// <summary>The state of the limited-time hero offer.</summary>
public sealed class BuyHeroActivitiesDataManager : Singleton<BuyHeroActivitiesDataManager>
{
    /// <summary>The player opened the running offer themselves.</summary>
    public bool IsInitiative;

    public bool IsOpen;
    public int HeroID = 153;
    public string ProductCode = ProductIds.SaleHero;
    public string Price = "";

    public void BuySuccess() => EventDispatcher.instance.InvokeEvent(EventNameList.eEventBuyHeroActivities_BuySuccsee);

    // TODO: the offer's state and count-down.

    public void AnalysisNetData(RecvUserDataContent data) { }
}
