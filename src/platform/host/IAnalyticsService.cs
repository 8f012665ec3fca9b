namespace Velmoro.Platform;

/// <summary>Where usage events go. It reports nothing back: an event that cannot be delivered is lost.</summary>
public interface IAnalyticsService
{
    void Start(string appKey, string channel);

    void Event(string id, string? label);

    void LevelStarted(string level);

    void LevelFinished(string level);
}
