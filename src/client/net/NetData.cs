namespace Velmoro.Client;

/// <summary>One received reply, as it is handed to its handler on the main thread.</summary>
public sealed class NetData
{
    /// <summary>The request went through and the text is JSON. Whether the server agreed is in the text.</summary>
    public bool _isSuccess;

    /// <summary>
    /// The text is the answer of a game server, an object with a code, whatever else it holds. Any other is a failure that the
    /// player is told of, even where a handler makes something of it.
    /// </summary>
    public bool IsServersReply { get; init; }

    /// <summary>The HTTP status, or below 0 when none came.</summary>
    public long _errorCode = 200;

    /// <summary>The reply text, or the transport's error text.</summary>
    public string _data = "";

    public string _key = "";

    /// <summary>The reply as a tree; missing when the request failed.</summary>
    public JsonTree ReadTree() => _isSuccess ? JsonTree.Parse(_data) : JsonTree.Missing;

    /// <summary>The reply as a record; one with its initial values, and so a failure code, when there is none to read.</summary>
    public T Read<T>() where T : class, new() => ReadTree().To<T>() ?? new T();

    /// <summary>Reports how long the request took. A reply handler begins with this.</summary>
    public void ReportTiming(ReportHttpTaskType code) => NetManager.Instance.ReportTiming(code, this);

    /// <summary>
    /// Tells the player of a reply of the server that the handler could not use, as the network manager tells of any reply
    /// that is no server's, so that a click never comes to nothing in silence.
    /// </summary>
    public void ShowUnusable()
    {
        if (IsServersReply)
            NetManager.Instance.ShowNoConnection();
    }

    /// <summary>Tells analytics that the request failed, under the number that it knows this kind of request by.</summary>
    public void ReportFailure(int label) =>
        AnalyticsUtils.m_builder.SendMessageByID(GAEventType.ERROENET, $"http_{label}errorcode= {_errorCode}msg: {_data}");
}
