namespace Velmoro.Tests;

/// <summary>A host that answers from a table and writes down what it is told.</summary>
public sealed class RecordingHost : INativeHost, IAnalyticsService
{
    public Dictionary<string, object> Answers { get; } = [];

    /// <summary>Every call that has no answer in the table, as "method(first, second)".</summary>
    public List<string> Calls { get; } = [];

    public SystemLanguage Language => SystemLanguage.English;

    public Reachability Reachability => Reachability.LocalNetwork;

    public string UniqueId => "unique";

    public HeadlessApp StartApp() => new(options => options with { Services = [this] });

    public object? Call(string method, IReadOnlyList<object> arguments)
    {
        if (!Answers.TryGetValue(method, out object? answer))
            Calls.Add($"{method}({string.Join(", ", arguments)})");
        return answer;
    }

    public void OpenLink(string url) => Call(nameof(OpenLink), [url]);

    public void Start(string appKey, string channel) => Call(nameof(Start), [channel]);

    public void Event(string id, string? label) => Call(nameof(Event), [id, label ?? ""]);

    public void LevelStarted(string level) => Call(nameof(LevelStarted), [level]);

    public void LevelFinished(string level) => Call(nameof(LevelFinished), [level]);
}
