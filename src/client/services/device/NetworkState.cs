namespace Velmoro.Client;

/// <summary>What the host says of the device's network, in the host's own numbers.</summary>
public enum NetworkState
{
    None = 0,
    Mobile2G = 1,
    Mobile3G = 2,
    WiFi = 3,

    /// <summary>Connected, but nothing gets through.</summary>
    Unusable = 4,
    Mobile4G = 5,
}

/// <summary>The one rule for whether a network state lets requests out.</summary>
public static class NetworkStates
{
    /// <summary>One of the kinds that carry requests; none, an unusable one and a number that the host does not use do not.</summary>
    public static bool IsUsable(this NetworkState state) =>
        state is NetworkState.Mobile2G or NetworkState.Mobile3G or NetworkState.WiFi or NetworkState.Mobile4G;
}
