using System.Collections.Concurrent;
using System.Text;
using static Velmoro.Client.HttpTaskType;

namespace Velmoro.Client;

// Requests, and the dispatch of their replies.
public sealed partial class NetManager
{
    private const string OperationPath = "/velmoro/operation";
    private const int NotableQueueSize = 4;

    /// <summary>How long a toast stays.</summary>
    private const float NoConnectionSeconds = 2;

    /// <summary>The requests that were made before the HTTP loop ran, by address.</summary>
    private readonly OrderedDictionary<string, Request> m_mapHttpSendDatas = [];

    /// <summary>The requests that wait for their replies, by key.</summary>
    private readonly Dictionary<string, Request> m_mapCallbacks = [];

    private readonly ConcurrentQueue<NetData> m_listHttpRecvDatas = new();

    private float m_fNoConnectionShownAt = float.MinValue;

    /// <summary>The player has read of the outage that goes on; the server's next reply ends it.</summary>
    private bool m_bOutageTold;

    public static string getHttpTail(HttpTaskType code) =>
        $"&key={(int)code}&protocolVer={NetConfig.httpProtocolVer}"
        + $"&user={UserDataManager.Instance.m_nUserId}&checkout={NetConfig.checkout}";

    /// <summary>Sends a request to the host that its code belongs to, and answers its address.</summary>
    public string call(HttpTaskType code, JsonObject? members, string body, Action<NetData>? handler) =>
        members is null ? "" : Queue(EndpointOf(code), members.getJsonString(), code, body, handler);

    /// <summary>Sends a request to the game's API whatever its code, and answers its address.</summary>
    public string call(HttpTaskType code, Serialize? record, Action<NetData>? handler) =>
        record is null ? "" : Queue(NetConfig.HttpUrl + OperationPath, record.encode(), code, "", handler);

    /// <summary>Sends a request whose address the caller has built and escaped.</summary>
    public void postHttpTask(string url, string body, Action<NetData>? handler) =>
        sendHttpTask(url, new Request(null, body, handler), NetConfig.HttpName);

    /// <summary>Takes the cloud's order for a delay check. With no measuring service to hand it to, it is only logged.</summary>
    public void networkChect(string delayServerUrl, string reportServerUrl, string reportToken) =>
        Debugger.Log($"[delay] against {delayServerUrl}, for {reportServerUrl}");

    public bool isHttpActive()
    {
        lock (m_gameBrigeLock)
            return m_NetSdkBridge.taskloopIsActive(NetConfig.HttpName);
    }

    /// <summary>How many requests wait for their turn.</summary>
    public int getHttpSize()
    {
        int size;
        lock (m_gameBrigeLock)
            size = m_NetSdkBridge.getTaskLoopQueueSize(NetConfig.HttpName);
        if (size >= NotableQueueSize)
            Debugger.Log($"queueSize :{size}");
        return size;
    }

    /// <inheritdoc cref="NetData.ReportTiming"/>
    internal void ReportTiming(ReportHttpTaskType code, NetData reply)
    {
        if (m_mapCallbacks.TryGetValue(reply._key, out var request))
            ReportServer.Instance.ReportHttp(code, reply._errorCode, request.StartTime);
    }

    private static string EndpointOf(HttpTaskType code) => code switch
    {
        HttpTaskType_SENDUSER_ALIVE or HttpTaskType_SENDINVITEMATE => NetConfig.messageServerHttpUrl + "/msg-up/operation",
        HttpTaskType_MESSAGE_LIST => NetConfig.messageServerHttpUrl + "/msg-down/operation",
        HttpTaskType_Marquee => NetConfig.messageServerHttpUrl + "/gamep",
        _ => NetConfig.HttpUrl + OperationPath,
    };

    /// <summary>The requests that a panel repeats while it is open, which tell of an outage only once.</summary>
    private static bool IsPoll(HttpTaskType? code) =>
        code is HttpTaskType_UPDATE_5V5TEAM or HttpTaskType_PAIR_5V5 or HttpTaskType_RECENTMATE;

    /// <summary>The requests that the player has not asked for.</summary>
    private static bool FailsQuietly(HttpTaskType? code) => code
        is HttpTaskType_SENDUSER_ALIVE or HttpTaskType_MESSAGE_LIST or HttpTaskType_Marquee
        or HttpTaskType_Report_Http or HttpTaskType_Report_Websocket or HttpTaskType_UpdateTips2;

    private static string Content(string json, HttpTaskType code) => $"content={Uri.EscapeDataString(json)}{getHttpTail(code)}";

    /// <summary>
    /// The failed replies of one outage and the way home that they lead to all tell of it; the player reads it once, for as long
    /// as its toast is shown.
    /// </summary>
    internal void ShowNoConnection()
    {
        if (Clock.Time - m_fNoConnectionShownAt >= NoConnectionSeconds
            && TipsManager.Instance.showTipOnce(MissingServer.NoConnectionText, bForceShow: true))
            (m_fNoConnectionShownAt, m_bOutageTold) = (Clock.Time, true);
    }

    /// <summary>What a poll that has failed, or could not be sent, tells the player: nothing that they have read already.</summary>
    public void ShowNoConnectionOfPoll()
    {
        if (!m_bOutageTold)
            ShowNoConnection();
    }

    private string Queue(string endpoint, string json, HttpTaskType code, string body, Action<NetData>? handler)
    {
        string url = $"{endpoint}?{Content(json, code)}";
        if (m_mapHttpSendDatas.TryAdd(url, new Request(code, body, handler)) && isHttpActive())
            PostPendingRequests();
        return url;
    }

    private void PostPendingRequests()
    {
        foreach (var (url, request) in m_mapHttpSendDatas)
            sendHttpTask(url, request, NetConfig.HttpName);
        m_mapHttpSendDatas.Clear();
    }

    private void sendHttpTask(string url, Request request, string loop)
    {
        string key;
        lock (m_gameBrigeLock)
            key = m_NetSdkBridge.postHttpTask(loop, Q7NetSDKBridge.HTTP_POST, url, request.Body, onHttpCallback);
        if (key.Length > 0)
            m_mapCallbacks.Add(key, request with { StartTime = Clock.RealMilliseconds });
    }

    // On the worker thread, where checking a long reply costs no frame anything.
    private void onHttpCallback(HttpResponse response)
    {
        string text = response.bSuc ? Encoding.UTF8.GetString(response.aContent) : response.szErrorStr;
        bool isJson = JsonCheck.IsJson(text);
        m_listHttpRecvDatas.Enqueue(new NetData
        {
            _key = response.szReqTaskGuid,
            _errorCode = response.lResultCode,
            _isSuccess = response.bSuc && isJson,
            IsServersReply = response.bSuc && isJson && JsonTree.Parse(text)["code"].Int is not null,
            _data = isJson ? text : "{}",
        });
    }

    private void handleHttpRecvData()
    {
        for (int arrived = m_listHttpRecvDatas.Count; arrived > 0 && m_listHttpRecvDatas.TryDequeue(out var reply); arrived--)
            InvokeNetMsg(reply);
    }

    private void InvokeNetMsg(NetData reply)
    {
        if (!m_mapCallbacks.TryGetValue(reply._key, out var request))
            return;
        // The device may well have a network while the server is out of reach, or answers as no game server would, and a click
        // that came to nothing must say so.
        if (reply.IsServersReply)
            m_bOutageTold = false;
        else if (IsPoll(request.Code))
            ShowNoConnectionOfPoll();
        else if (!FailsQuietly(request.Code))
            ShowNoConnection();
        Log.Guard(request.Handler, reply);
        m_mapCallbacks.Remove(reply._key);
    }

    /// <param name="Code">Null for a ready-made address.</param>
    private sealed record Request(HttpTaskType? Code, string Body, Action<NetData>? Handler, long StartTime = 0);
}
