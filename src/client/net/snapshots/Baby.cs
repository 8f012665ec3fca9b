namespace Velmoro.Client;

/// <summary>A hero's pet in a snapshot.</summary>
public sealed record Baby : IDeepCopy<Baby>
{
    public Atk? atk;
    public int entityId;
    public Point? point;
    public int skillId;

    /// <summary>The entity id of the hero it belongs to.</summary>
    public long topEntityId;

    public Baby DeepCopy() => this with { atk = atk?.DeepCopy(), point = point?.DeepCopy() };
}

/// <summary>The direction and time of a pet's attack.</summary>
public sealed record Atk : IDeepCopy<Atk>
{
    public float angle;
    public long atkTime;

    public Atk DeepCopy() => this with { };
}
