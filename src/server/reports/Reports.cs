namespace Velmoro.Server;

/// <summary>Acknowledges what the client sends only to measure or to tell: time checks, room ends and quality reports.</summary>
public sealed class Reports(TaskRouter router, ServerClock clock) : Feature
{
    public override void MapTasks(TaskRouter tasks)
    {
        tasks.Map(TaskCode.ServerTime, _ => clock.Milliseconds);
        tasks.Map(TaskCode.RoomOver, _ => true);
    }

    public override void MapRoutes(IEndpointRouteBuilder routes) =>
        router.MapPosted(routes, "/velmoroAgent/report", _ => ValueTask.FromResult<object?>(true));
}
