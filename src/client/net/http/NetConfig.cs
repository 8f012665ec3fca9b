namespace Velmoro.Client;

/// <summary>The servers' addresses and the protocol's constants.</summary>
public static class NetConfig
{
    public const int httpProtocolVer = 25;

    // TODO: the loop names and the other addresses.
    public const string SocketName = "socket";

    public static string HttpUrl
    {
        get => App.State<State>().HttpUrl;
        set => App.State<State>().HttpUrl = value;
    }

    public static string SocketUrl
    {
        get => App.State<State>().SocketUrl;
        set => App.State<State>().SocketUrl = value;
    }

    private sealed class State
    {
        public string HttpUrl = Deployment.Current.production.api;
        public string SocketUrl = Deployment.Current.production.socket;
    }
}
