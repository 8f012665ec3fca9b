namespace Velmoro.Client;

/// <summary>The servers' addresses, each a scheme and host with no slash after it, and the protocol's constants.</summary>
public static class NetConfig
{
    public const string HttpTastType = Q7NetSDKBridge.ActiveHttpTaskLoop;
    public const string SocketTastType = Q7NetSDKBridge.BridgeWsTaskLoop;

    // The task loops of ordinary requests, of the quality reports and of the battle socket
    public const string HttpName = "Velmoro_Http";
    public const string HttpName_2 = "Velmoro_Http_2";
    public const string SocketName = "Velmoro_Ws";

    /// <summary>
    /// Carries the device id beside every request and socket: the messages name their player by the user id alone, and the
    /// server takes nothing in a player's name but from a device of theirs.
    /// </summary>
    public const string DeviceHeader = "Device-Id";

    public const int httpProtocolVer = 25;
    public const string checkout = "1";

    /// <summary>The "idType" of requests.</summary>
    public const string platform = "0";

    // The task codes of the ready-made addresses
    public const string RegisterKey = "10";
    public const string PairKey = "12";
    public const string CheckTimeKey = "14";
    public const string RoomKey = "19";

    public static string ReportUrl => Deployment.Current.reportHost;

    public static string messageServerHttpUrl => Deployment.Current.messageHost;

    public static string HttpUrl
    {
        get => App.State<State>().HttpUrl;
        set => App.State<State>().HttpUrl = value;
    }

    /// <summary>Each pairing reply names its own.</summary>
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
