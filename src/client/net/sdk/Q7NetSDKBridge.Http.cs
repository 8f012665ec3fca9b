/*
 * Sends HTTP requests through named task loops and brings their results back as callbacks. Post
 * gives the request to the loop and stores the callback under the key that the loop answers;
 * updatehttp later takes the finished results and calls the callback stored under each key.
 * Nothing is called back unless the owner keeps pumping after start.
 */
namespace Velmoro.Client;

public partial class Q7NetSDKBridge
{
    public const int HTTP_GET = 0, HTTP_POST = 1, HTTP_PUT = 2, HTTP_DELETE = 3;

    /// <summary>
    /// Indexed by the HTTP_ constants above, so both must keep the same order.
    /// </summary>
    private static readonly HttpMethod[] MethodOfKind = [HttpMethod.Get, HttpMethod.Post, HttpMethod.Put, HttpMethod.Delete];

    private readonly Dictionary<string, HttpCallback> m_CallbackMap = [];

    /// <summary>Queues a request and answers its key; the empty text when the loop is not active.</summary>
    public string postHttpTask(string name, int kind, string url, string body, HttpCallback callback) =>
        Post(name, kind, url, body, callback, immediate: false);

    /// <summary>As <see cref="postHttpTask"/>, but past the queue.</summary>
    public string postImmediateHttpTask(string name, int kind, string url, string body, HttpCallback callback) =>
        Post(name, kind, url, body, callback, immediate: true);

    /// <param name="header">"Name: value".</param>
    public void AddHttpHeader(string name, int kind, string header)
    {
        // Splits at the first colon only, so a value may hold more of them: "Host: a:80" gives
        // "Host" and "a:80". Text without a colon is ignored.
        if (header.Split(':', 2, StringSplitOptions.TrimEntries) is [var field, var value])
            HttpLoop(name)?.Headers.Add((MethodOfKind[kind], field, value));
    }

    public void ClearHttpHeader(string name, int kind) =>
        HttpLoop(name)?.Headers.RemoveAll(header => header.Method == MethodOfKind[kind]);

    public void SetHttpTimeout(string name, int connectSeconds, int readSeconds) =>
        SetTimeouts(HttpLoop(name), connectSeconds, readSeconds);

    /// <summary>The pump of the HTTP loops: each finished request calls back from inside it.</summary>
    public void updatehttp()
    {
        if (!IsStarted)
            return;
        // Callbacks run inside this enumeration, so they must not create or destroy a task loop:
        // changing the map makes the next step throw.
        foreach (var (_, loop) in m_TaskLoopMap)
        {
            if (loop is HttpTaskLoop http)
                _updateHttp(http);
        }
    }

    private void _updateHttp(HttpTaskLoop loop)
    {
        while (loop.TryTake(out var result))
            _invokeHttpCallback(new HttpResponse(result.Key, result.IsSuccess, result.Code, result.Error, result.Content));
    }

    private void _invokeHttpCallback(HttpResponse response)
    {
        // The entry is removed before the call, so a callback runs at most once and may itself
        // post a new request.
        if (m_CallbackMap.Remove(response.szReqTaskGuid, out var callback))
            callback(response);
    }

    private string Post(string name, int kind, string url, string body, HttpCallback callback, bool immediate)
    {
        // An unknown or inactive loop leaves the callback unstored, so it will not be called for
        // this request.
        if (HttpLoop(name) is not { IsActive: true } loop)
        {
            Debugger.Log("postHttpTask q7_isTaskLoopActive return false");
            return "";
        }
        string key = loop.Post(MethodOfKind[kind], url, body, immediate);
        // Stored after the loop has the request, which is in time because results are taken only
        // by the pump, on the owner's one thread at a time.
        m_CallbackMap.Add(key, callback);
        return key;
    }

    private HttpTaskLoop? HttpLoop(string name) => Loop(name) as HttpTaskLoop;
}
