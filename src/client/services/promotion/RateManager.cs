namespace Velmoro.Client;

/// <summary>Leads to the game's page in the store, where it can be rated.</summary>
public static class RateManager
{
    public static string getUrl() => Deployment.Current.links.storePage;

    public static void OpenUrl() => Device.OpenLink(getUrl());
}
