namespace Velmoro.Bench;

/// <summary>Marks a static method that measures one topic and prints its figures through <see cref="Measure.Report"/>.</summary>
/// <param name="topic">The name by which it is chosen.</param>
/// <param name="order">Topics run by rising order.</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchAttribute(string topic, int order = int.MaxValue) : Attribute
{
    public string Topic => topic;

    public int Order => order;
}
