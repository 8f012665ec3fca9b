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

    private readonly Dictionary<(TaskCode Code, int? Operation), TaskHandler> _handlers = [];

    public void Map(TaskCode code, TaskHandler handler) => _handlers.Add((code, null), handler);

    /// <summary>For the codes whose "operateType" chooses among several operations.</summary>
    public void Map(TaskCode code, int operation, TaskHandler handler) => _handlers.Add((code, operation), handler);

    /// <summary>Writes the reply of any route in the task protocol's form.</summary>
    public Task Respond(HttpContext http, Func<object?> answer)
    {
        http.Response.ContentType = "application/json; charset=utf-8";
        return http.Response.WriteAsync(Wrap(answer));
    }

    internal void MapRoutes(IEndpointRouteBuilder routes)
    {
        foreach (string path in Paths)
            routes.Map(path, http => Respond(http, () => Dispatch(http)));
    }

    private static string Reply(int code, string message, object? data) =>
        data is null ? WireJson.Write(new { code, key = 0, message }) : WireJson.Write(new { code, key = 0, message, data });

    private object? Dispatch(HttpContext http)
    {
        // A page of any site could make the player's browser send a GET, by nothing more than a picture's address.
        if (!HttpMethods.IsPost(http.Request.Method))
        {
            http.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            http.Response.Headers.Allow = HttpMethods.Post;
            throw new Refusal(WrongMethod, "a task is sent as a POST");
        }
        var request = new TaskRequest(http.Request);
        var handler = _handlers.GetValueOrDefault((request.Code, null))
            ?? _handlers.GetValueOrDefault((request.Code, request.Int("operateType", 0)))
            ?? throw new Refusal(UnknownTask, "unknown task");
        devices.Check(request);
        return handler(request);
    }

    private string Wrap(Func<object?> answer)
    {
        try
        {
            return Reply(0, "", answer());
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
