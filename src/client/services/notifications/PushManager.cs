namespace Velmoro.Client;

/// <summary>Schedules the local notification.</summary>
public sealed class PushManager : Singleton<PushManager>
{
    // TODO: the notification.
    public void onStart() { }
}
