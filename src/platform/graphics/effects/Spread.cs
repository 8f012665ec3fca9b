namespace Velmoro.Platform;

/// <summary>A value drawn evenly between two bounds. Content writes one number or [least, most].</summary>
public readonly record struct Spread(float Least, float Most) : IContentValue<Spread>
{
    public static implicit operator Spread(float value) => new(value, value);

    static Spread IContentValue<Spread>.Read(DataNode node)
    {
        var bounds = node.Read<Vector2>();
        return new Spread(bounds.X, bounds.Y);
    }

    internal float Draw(Random random) => float.Lerp(Least, Most, random.NextSingle());
}
