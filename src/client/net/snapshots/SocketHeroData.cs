namespace Velmoro.Client;

/// <summary>One hero or monster of a snapshot.</summary>
public sealed record SocketHeroData : IDeepCopy<SocketHeroData>
{
    public long timestamp;
    public long entityId;

    /// <summary>A monster's size class; 0 in modes without monsters.</summary>
    public int type;

    public float hp;

    /// <summary>The shield's hit points.</summary>
    public float blueHp;

    /// <summary>1 while the hero moves.</summary>
    public int moving;

    public int userId;
    public string nickName = "";
    public int level;
    public float exp;
    public float hpMax;
    public List<int>? skillList;

    /// <summary>Skill ids by classification key.</summary>
    public Dictionary<int, List<int>>? newSkilLDic;

    public List<Baby>? babys;
    public Point? point;

    /// <summary>The last cast.</summary>
    public Skill? skill;

    public List<Buff>? buffs;

    /// <summary>When the hero's invincibility ends.</summary>
    public long eTime;

    /// <summary>Players this hero has beaten.</summary>
    public int fightNum;

    /// <summary>Those of them that stood above it.</summary>
    public int topFightNum;

    public int skinId;
    public bool bReliveFlag;

    /// <summary>Where it stands in the world.</summary>
    public Vector3 Place => new(point?.x ?? 0, PlayerEvent.playerY, point?.y ?? 0);

    public SocketHeroData DeepCopy() => this with
    {
        skillList = skillList?.ToList(),
        newSkilLDic = newSkilLDic?.ToDictionary(entry => entry.Key, entry => entry.Value.ToList()),
        babys = babys?.DeepCopy(),
        point = point?.DeepCopy(),
        skill = skill?.DeepCopy(),
        buffs = buffs?.DeepCopy(),
    };
}

/// <summary>A position and velocity on the ground.</summary>
public sealed record Point : IDeepCopy<Point>
{
    public float x;
    public float y;
    public float vx;
    public float vy;

    public Point DeepCopy() => this with { };
}

/// <summary>The direction and time of a cast.</summary>
public sealed record Skill : IDeepCopy<Skill>
{
    public float moveX;
    public float moveY;
    public long skillTime;

    public Skill DeepCopy() => this with { };
}

/// <summary>A skill's effect that is on a hero.</summary>
public sealed record Buff : IDeepCopy<Buff>
{
    public int skillId;
    public long time;

    public Buff DeepCopy() => this with { };
}
