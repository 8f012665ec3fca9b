using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Velmoro.Client;
using Velmoro.Server;

namespace Velmoro.Tests;

/// <summary>Answers every request of the client as the test says, and refuses those that it does not mention.</summary>
public sealed class CannedReplies : Feature
{
    private readonly ConcurrentDictionary<TaskCode, string> _replies = [];
    private readonly ConcurrentDictionary<TaskCode, TimeSpan> _delays = [];
    private TestServer? _server;

    public ConcurrentQueue<TaskCode> Asked { get; } = new();

    /// <summary>From now on, the player's requests come here instead of to the server's own features.</summary>
    public void AnswerFor(ScriptedPlayer player)
    {
        (_server = player.Server).Add(this);
        Deployment.Current.messageHost = NetConfig.HttpUrl += "/api";
    }

    public void Accept(TaskCode task, object data) => _replies[task] = WireJson.Write(new { code = 0, data });

    /// <summary>A whole reply, code and all.</summary>
    public void Answer(TaskCode task, object reply) => _replies[task] = WireJson.Write(reply);

    /// <summary>A reply as it is written, in JSON.</summary>
    public void AnswerText(TaskCode task, string json) => _replies[task] = json;

    /// <summary>A reply of only a code, which may be 0.</summary>
    public void Refuse(TaskCode task, int code) => _replies[task] = WireJson.Write(new { code });

    /// <summary>The replies to a task come this much later, in the server's time.</summary>
    public void Delay(TaskCode task, TimeSpan delay) => _delays[task] = delay;

    public override void MapRoutes(IEndpointRouteBuilder routes) => routes.Map("/api/{*path}", async http =>
    {
        var task = new TaskRequest(http.Request).Code;
        Asked.Enqueue(task);
        if (_delays.TryGetValue(task, out var delay))
            await _server!.HoldReply(delay);
        await http.Response.WriteAsync(_replies.GetValueOrDefault(task, """{"code": -1}"""));
    });
}
