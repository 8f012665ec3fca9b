namespace Velmoro.Client;

/// <summary>The servers' addresses and the protocol's constants.</summary>
public static class NetConfig
{
    public const int httpProtocolVer = 25;

    // TODO: the addresses (from Deployment.Current), the loop names and the task codes.
}
