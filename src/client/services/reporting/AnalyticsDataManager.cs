namespace Velmoro.Client;

/// <summary>Times the current match for the analytics events. A revive starts the count again.</summary>
public sealed class AnalyticsDataManager : Singleton<AnalyticsDataManager>
{
    private float currentTime;

    public void startNewGame() => currentTime = Clock.Time;

    /// <summary>In whole seconds.</summary>
    public int getCurrentGameTime() => (int)(Clock.Time - currentTime);
}
