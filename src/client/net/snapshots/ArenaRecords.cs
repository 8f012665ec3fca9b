namespace Velmoro.Client;

/// <summary>A pickup in a snapshot.</summary>
public sealed record Obj : IDeepCopy<Obj>
{
    public int id;

    /// <summary>The kind of pickup: 5 carries a <see cref="skillId"/>, 6 a <see cref="count"/>.</summary>
    public int type;

    public int skillId;
    public float x;
    public float y;
    public int count;

    public Obj DeepCopy() => this with { };
}

/// <summary>The state of one of the map's spike traps.</summary>
public sealed record Spike : IDeepCopy<Spike>
{
    public int idx;
    public int state;

    public Spike DeepCopy() => this with { };
}

/// <summary>The position and motion of one of the map's saws.</summary>
public sealed record CircularSaw : IDeepCopy<CircularSaw>
{
    public int idx;
    public float x;
    public float y;
    public float mx;
    public float my;

    public CircularSaw DeepCopy() => this with { };
}

/// <summary>The poison circle at one of its stages.</summary>
public record struct ToxicSmog : IDeepCopy<ToxicSmog>
{
    public int idx;
    public float x;
    public float y;
    public float radius;

    public readonly ToxicSmog DeepCopy() => this;
}
