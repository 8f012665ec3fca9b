namespace Velmoro.Client;

/// <summary>The brain of a monster.</summary>
public sealed class MonsterController : Component
{
    // TODO: the behaviour.
    public EMonsterType type;

    public float exp;

    public void check() { }

    public void setAttacked() { }
}
