namespace Velmoro.Server;

/// <summary>Answers a request with the reply's "data", or throws a <see cref="Refusal"/>. Handlers run on many threads at once.</summary>
public delegate object? TaskHandler(TaskRequest request);

/// <summary>
/// Hands each request to the handler of its task code, once its device is checked, and wraps the answer as {code, key,
/// message, data}.
/// </summary>
public sealed class TaskRouter(ServerOptions options, DeviceCheck devices)
{
    private const int UnknownTask = 404;
    private const int ServerFault = 599;
    private const int WrongMethod = 405;

    private static readonly string[] Paths = ["/velmoro/operation", "/msg-up/operation", "/msg-down/operation", "/gamep"];

    private readonly Dictionary<(TaskCode Code, int? Operation), Func<TaskRequest, ValueTask<object?>>> _handlers = [];

    public void Map(TaskCode code, TaskHandler handler) => _handlers.Add((code, null), Answered(handler));

    /// <summary>For a handler that waits, such as for an account's turn, and holds no thread while it does.</summary>
    public void Map<T>(TaskCode code, Func<TaskRequest, Task<T>> handler) => _handlers.Add((code, null), Awaited(handler));

    /// <summary>For the codes whose "operateType" chooses among several operations.</summary>
    public void Map(TaskCode code, int operation, TaskHandler handler) => _handlers.Add((code, operation), Answered(handler));

    /// <inheritdoc cref="Map{T}(TaskCode, Func{TaskRequest, Task{T}})"/>
    public void Map<T>(TaskCode code, int operation, Func<TaskRequest, Task<T>> handler) =>
        _handlers.Add((code, operation), Awaited(handler));

    /// <summary>A route of the task protocol's form outside the task codes, which refuses other methods as the tasks do.</summary>
    public void MapPosted(IEndpointRouteBuilder routes, string path, Func<HttpContext, ValueTask<object?>> answer) =>
        routes.Map(path, http => Respond(http, () => IsPosted(http) ? answer(http) : throw WrongMethodRefused(http)));

    /// <summary>Writes the reply of any route in the task protocol's form.</summary>
    public async Task Respond(HttpContext http, Func<ValueTask<object?>> answer)
    {
        string reply = await Wrap(answer);
        http.Response.ContentType = "application/json; charset=utf-8";
        await http.Response.WriteAsync(reply);
    }

    internal void MapRoutes(IEndpointRouteBuilder routes)
    {
        foreach (string path in Paths)
            MapPosted(routes, path, Dispatch);
    }

    private static Func<TaskRequest, ValueTask<object?>> Answered(TaskHandler handler) =>
        request => ValueTask.FromResult(handler(request));

    private static Func<TaskRequest, ValueTask<object?>> Awaited<T>(Func<TaskRequest, Task<T>> handler) =>
        async request => await handler(request);

    private static string Reply(int code, string message, object? data) =>
        data is null ? WireJson.Write(new { code, key = 0, message }) : WireJson.Write(new { code, key = 0, message, data });

    // A page of any site could make the player's browser send a GET, by nothing more than a picture's address.
    private static bool IsPosted(HttpContext http) => HttpMethods.IsPost(http.Request.Method);

    private static Refusal WrongMethodRefused(HttpContext http)
    {
        http.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        http.Response.Headers.Allow = HttpMethods.Post;
        return new Refusal(WrongMethod, "a task is sent as a POST");
    }

    private ValueTask<object?> Dispatch(HttpContext http)
    {
        var request = new TaskRequest(http.Request);
        var handler = _handlers.GetValueOrDefault((request.Code, null))
            ?? _handlers.GetValueOrDefault((request.Code, request.Int("operateType", 0)))
            ?? throw new Refusal(UnknownTask, "unknown task");
        devices.Check(request);
        return handler(request);
    }

    private async Task<string> Wrap(Func<ValueTask<object?>> answer)
    {
        try
        {
            return Reply(0, "", await answer());
        }
        catch (Refusal refusal)
        {
            return Reply(refusal.Code, refusal.Message, refusal.Reply);
        }
        catch (Exception fault)
        {
            options.OnFault(fault);
            return Reply(ServerFault, "server fault", null);
        }
    }
}
