namespace Velmoro.Client;

public enum EMonsterType { eStandShoot = 1, ePursuit, eRandomMove }

/// <summary>One kind of monster, a row of "CSV/monsters".</summary>
public sealed class MonsterData
{
    public int id;
    public EMonsterType type;

    /// <summary>The group in which it is counted and replaced.</summary>
    public int strength;

    /// <summary>Chooses an extra weapon skill.</summary>
    public int shootType;

    /// <summary>Seconds between shots.</summary>
    public float shootTime;

    /// <summary>One more skill that it learns; 0 for none.</summary>
    public int skillType;
    public float hit;
    public float arrowspeed;

    /// <summary>How far it chases, and strays from home.</summary>
    public float range;
    public int skinId;
    public float HP;
    public float exp;

    /// <summary>The chances, from 0 to 1, that it drops a normal and a rare skill.</summary>
    public float normalPoint, unusualPoint;
    public float scale;
}
