namespace Velmoro.Server;

/// <summary>Answers the message that scrolls across the home panel, in the language that is asked for.</summary>
public sealed class Marquee(ServerSettings settings) : Feature
{
    private readonly Rules _rules = settings.Read<Rules>("marquee");

    public override void MapTasks(TaskRouter tasks) =>
        tasks.Map(TaskCode.Marquee, request => new { value = _rules.Messages.GetValueOrDefault(request.Text("lan"), "") });

    private sealed class Rules
    {
        public Dictionary<string, string> Messages { get; init; } = [];
    }
}
