using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Velmoro.Platform;

/// <summary>One finished request.</summary>
/// <param name="Code">The HTTP status, or one of the constants here when there is none.</param>
public sealed record HttpResult(string Key, int Code, byte[] Content, string Error = "")
{
    public const int Unreachable = -1;
    public const int TimedOut = -2;

    public bool IsSuccess => Code is >= 200 and < 300;
}

/// <summary>
/// Sends HTTP requests one after another, so that the server sees them in the order in which they were posted. Each ends within
/// <see cref="Deadline"/> of being posted, its turn in the queue included, so that a server which is slow or silent holds up
/// no wait for long.
/// </summary>
public sealed class HttpTaskLoop : TaskLoop
{
    private const int LargestReply = 4 * 1024 * 1024;

    /// <summary>How long a request may take from its posting to its last byte.</summary>
    public TimeSpan Deadline => ConnectTimeout + ResponseTimeout;

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false, UseCookies = false })
    {
        MaxResponseContentBufferSize = LargestReply,
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly SharedHeaders _shared = SharedHeaders.Current;
    private readonly Lock _lock = new();
    private readonly Queue<Request> _queue = new();

    /// <summary>Requests to start at once, which wait for the next pass while the worker is held.</summary>
    private readonly List<Request> _starting = [];

    private readonly List<Transfer> _transfers = [];

    /// <summary>Nine seconds in all, so that a wait for a reply ends within ten.</summary>
    public HttpTaskLoop() => (ConnectTimeout, ResponseTimeout) = (TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(6));

    /// <summary>Sent with every request of their method.</summary>
    public List<(HttpMethod Method, string Name, string Value)> Headers { get; } = [];

    public override int QueueSize
    {
        get
        {
            lock (_lock)
                return _queue.Count;
        }
    }

    public override bool IsWaiting
    {
        get
        {
            lock (_lock)
                return _transfers.Exists(static transfer => !transfer.Result.IsCompleted);
        }
    }

    public override void Run() => IsActive = true;

    /// <summary>Nothing that was posted before is answered.</summary>
    public override void Quit()
    {
        lock (_lock)
        {
            IsActive = false;
            _queue.Clear();
            _starting.Clear();
            _transfers.ForEach(transfer => transfer.Cancellation.Cancel());
            _transfers.Clear();
        }
    }

    public override void ClearQueue()
    {
        lock (_lock)
            _queue.Clear();
    }

    /// <summary>
    /// Queues a request and answers the key of its result. Whatever is escaped in the address is left as it is.
    /// </summary>
    /// <param name="immediate">Starts the request now, beside the one that is under way.</param>
    public string Post(HttpMethod method, string url, string body, bool immediate = false)
    {
        // The handler silently repeats a request without content whose connection closes, and so would buy a thing again.
        var content = body.Length > 0 ? new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded")
            : method == HttpMethod.Post ? new ByteArrayContent([]) : null;
        var request = new Request(method, url, content, Time.GetTimestamp(), _shared.Read());
        if (immediate)
            StartSoon(request);
        else
        {
            lock (_lock)
                _queue.Enqueue(request);
        }
        return request.Key;
    }

    /// <summary>Starts posting a body of any kind at once, and disposes of it afterwards.</summary>
    public void Upload(string url, HttpContent body) =>
        StartSoon(new Request(HttpMethod.Post, url, body, Time.GetTimestamp(), _shared.Read()));

    /// <summary>The pump: starts the next request when its turn has come, and hands out a finished one.</summary>
    public bool TryTake([NotNullWhen(true)] out HttpResult? result)
    {
        result = null;
        if (IsPaused)
            return false;

        lock (_lock)
        {
            for (int i = 0; i < _transfers.Count; i++)
            {
                if ((result = OutcomeOf(_transfers[i])) is null)
                    continue;
                _transfers.RemoveAt(i);
                Worker.Progress++;
                return true;
            }
            if (_transfers.Count == 0 && _queue.TryDequeue(out var next))
            {
                if (IsOverdue(next.PostedAt))
                    return AnswerUnsent(next, out result);
                Start(next);
            }
            return false;
        }
    }

    internal override void OnPass()
    {
        lock (_lock)
        {
            _starting.ForEach(Start);
            _starting.Clear();
            foreach (var transfer in _transfers)
                transfer.HasLanded |= transfer.Result.IsCompleted;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _http.Dispose();
    }

    private HttpResult? OutcomeOf(Transfer transfer)
    {
        if (transfer.HasLanded || !Worker.IsHeld && transfer.Result.IsCompleted)
            return transfer.Result.Result;
        if (!IsOverdue(transfer.PostedAt))
            return null;
        transfer.Cancellation.Cancel();
        return TimedOut(transfer.Key);
    }

    /// <summary>A request whose time ran out while it waited its turn is answered as timed out, and never leaves.</summary>
    private bool AnswerUnsent(Request request, out HttpResult result)
    {
        request.Body?.Dispose();
        result = TimedOut(request.Key);
        Worker.Progress++;
        return true;
    }

    private static HttpResult TimedOut(string key) => new(key, HttpResult.TimedOut, [], "The server did not answer in time.");

    private bool IsOverdue(long postedAt) => Time.GetElapsedTime(postedAt) >= Deadline;

    private void StartSoon(Request request)
    {
        lock (_lock)
        {
            if (Worker.IsHeld)
                _starting.Add(request);
            else
                Start(request);
        }
    }

    private void Start(Request request)
    {
        var cancellation = new CancellationTokenSource();
        var headers = Headers.Where(header => header.Method == request.Method).Select(header => (header.Name, header.Value));
        var result = Task.Run(() => Send(request, [.. request.Shared, .. headers], cancellation.Token));
        result.ContinueWith(_ => Worker.AnnounceArrival(), TaskScheduler.Default);
        _transfers.Add(new Transfer(request.Key, result, cancellation, request.PostedAt));
        Worker.Progress++;
    }

    private async Task<HttpResult> Send(Request request, List<(string, string)> headers, CancellationToken cancellation)
    {
        try
        {
            using var message = new HttpRequestMessage(request.Method, new Uri(request.Url)) { Content = request.Body };
            foreach (var (name, value) in headers)
                message.Headers.Add(name, value);

            using var reply = await _http.SendAsync(message, cancellation);
            byte[] content = await reply.Content.ReadAsByteArrayAsync(cancellation);
            string error = reply.IsSuccessStatusCode ? "" : $"{reply.ReasonPhrase}";
            return new HttpResult(request.Key, (int)reply.StatusCode, content, error);
        }
        catch (Exception failure)
        {
            // From an address that is none to a reply that is not HTTP, every request ends in a result.
            return new HttpResult(request.Key, HttpResult.Unreachable, [], failure.Message);
        }
    }

    /// <param name="Shared">The <see cref="SharedHeaders"/> as they were when it was posted.</param>
    private sealed record Request(
        HttpMethod Method, string Url, HttpContent? Body, long PostedAt, List<(string Name, string Value)> Shared)
    {
        public string Key { get; } = Guid.NewGuid().ToString("N");
    }

    private sealed record Transfer(string Key, Task<HttpResult> Result, CancellationTokenSource Cancellation, long PostedAt)
    {
        /// <summary>A pass has seen the reply; until then a held worker keeps it from the owner.</summary>
        public bool HasLanded { get; set; }
    }
}
