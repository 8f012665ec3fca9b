namespace Velmoro.Bench;

/// <summary>Marks a static method that measures one topic and prints its figures through <see cref="Measure.Report"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchAttribute(string topic) : Attribute
{
    public string Topic => topic;
}
