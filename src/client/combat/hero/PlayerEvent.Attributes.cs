namespace Velmoro.Client;

// The skill state works the current attributes out from the base ones and the held skills.
public sealed partial class PlayerEvent
{
    public const float HitInterInit = 0.5f;
    public const float hitSpeedInit = 30;
    public const float distanceInit = 6;
    public const float hitInit = 25;
    public const float defenceInit = 0;
    public const float hittedInit = 1;
    public const string arrowDefaultPath = "prefab/arrow/arrow";

    public float baseHit;
    public float baseDefence;
    public float baseHitInter;
    public float baseHitSpeed;

    /// <summary>The damage of one hit.</summary>
    public float hit;

    /// <summary>The attack range.</summary>
    public float distance;

    public float defence;

    /// <summary>The seconds between attacks.</summary>
    public float hitInter;

    /// <summary>The speed of projectiles.</summary>
    public float hitSpeed;

    /// <summary>The factor on damage taken.</summary>
    public float hitted = hittedInit;

    /// <summary>How hard this fighter's hits knock others back.</summary>
    public float repel = 1;

    public float arrowScale = 1;
    public bool arrowThroughWall;
    public int reboundCount;
    public float critRate;

    /// <summary>The factor on hit points gained by eating.</summary>
    public float replyHP = 1;

    /// <summary>The factor on experience gained.</summary>
    public float replyExp = 1;

    /// <summary>The share of damage dealt that heals this fighter.</summary>
    public float vampireRatio;

    /// <summary>The share of damage taken that goes back to the attacker.</summary>
    public float reboundHitRatio;

    /// <summary>The factor on the damage of radial projectiles.</summary>
    public float nailRatio = 1;

    /// <summary>The factor on damage against a target of a higher level.</summary>
    public float chanllengeRatio = 1;

    public float killAddHP;
    public bool leveluphpmax;

    /// <summary>With this, or <see cref="lessHP"/> above 0, the attributes depend on the hit points left.</summary>
    public bool isCoward;

    public float lessHP;

    /// <summary>The damage reduction against each class of weapon.</summary>
    public readonly Dictionary<ESkillType, float> m_decList = [];

    /// <summary>Every projectile type this fighter has taken up, in order.</summary>
    public readonly List<ESkillType> m_skillList = [];

    public ESkillType arrowTypePrivate;
    public ESkillType arrowTopTypePrivate;
    public string arrowPath = arrowDefaultPath;
    public float radialTime;
    public int EffetBulletSkillID;

    private float m_fBaseDistance;

    /// <summary>The range before skills. Each write lengthens a held light saber.</summary>
    public float baseDistance
    {
        get => m_fBaseDistance;
        set
        {
            m_fBaseDistance = value;
            if (m_arrowEvent.meleeType == ESkillType.Melee_LightSaber)
                m_arrowEvent.addLightSaberDistance();
        }
    }

    public ESkillType arrowType
    {
        get => arrowTypePrivate;
        set => arrowTypePrivate = value;
    }

    public ESkillType arrowTopType
    {
        get => arrowTopTypePrivate;
        set => arrowTopTypePrivate = value;
    }

    public ESkillType getType() => arrowTypePrivate;

    /// <summary>Whether this fighter holds a skill.</summary>
    public bool contains(ESkillType type) => held(type) is not null;

    public void changeArrow(ESkillType type)
    {
        m_skillList.Add(type);
        arrowTypePrivate = type;
        arrowPath = Utils.getArrowPath(type);
        resetAllArrowsAttributes();
        if (type == ESkillType.Special_Sniper && held(type) is { } sniper)
            hitInter /= sniper.value4;
        if (type == ESkillType.Change_Radial && held(type) is { } radial)
            radialTime = radial.value1;
    }

    public void resetAllArrowsAttributes()
    {
        radialTime = 1;
        m_skillController.updateBaseAttributes();
    }

    private SkillData? held(ESkillType type) =>
        m_skillController != null && m_skillController.m_currentSkillList.TryGetValue(type, out var skill) ? skill : null;

    private void resetAttributes()
    {
        arrowTypePrivate = ESkillType.TYPE_END;
        hit = baseHit = hitInit;
        distance = baseDistance = distanceInit;
        defence = baseDefence = defenceInit;
        hitInter = baseHitInter = HitInterInit;
        hitSpeed = baseHitSpeed = hitSpeedInit;
    }
}
