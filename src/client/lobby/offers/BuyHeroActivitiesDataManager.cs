namespace Velmoro.Client;

/// <summary>The state of the limited-time hero offer.</summary>
public sealed class BuyHeroActivitiesDataManager : Singleton<BuyHeroActivitiesDataManager>
{
    /// <summary>The player opened the running offer themselves.</summary>
    public bool IsInitiative;

    // TODO: the offer's state and count-down.

    public void AnalysisNetData(RecvUserDataContent data) { }
}
