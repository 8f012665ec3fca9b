namespace Velmoro.Client;

/// <summary>The tunable numbers of one skill: a row of the skill table, or a hero's own copy of one.</summary>
public sealed class SkillData
{
    public ESkillType type;

    /// <summary>Ends the ids of the skill's texts, "skill_content_title_" and "skill_content_des_".</summary>
    public int ContentID;

    public float ModiHit = 1;
    public float ModiDefence = 1;
    public float ModiSpeed = 1;
    public float ModiDistance = 1;
    public float ModiArrowSpeed = 1;

    /// <summary>Divides the time between two attacks.</summary>
    public float ModiHitInter = 1;

    /// <summary>Added to the maximum hit points once, on learning.</summary>
    public float ModiHP;

    public float rate = 1;
    public int maxLevel;
    public float value1;
    public float value2;
    public float value3;
    public float value4;

    /// <summary>Multiplies the knock-back of the hero's hits.</summary>
    public float repel = 1;

    /// <summary>Multiplies the size of the hero's projectiles once, on learning.</summary>
    public float arrowScale = 1;

    public string icon = "";
    public int level = 1;

    /// <summary>The template of what the skill spawns.</summary>
    public string path = "";

    /// <summary>Not empty for an effect-bullet skill. Only the shipped table fills it.</summary>
    public List<int> skillList = [];

    public static SkillData create(SkillData2 row) => new()
    {
        type = (ESkillType)row.type,
        ContentID = row.ContentID,
        ModiHit = (float)row.ModiHit,
        ModiDefence = (float)row.ModiDefence,
        ModiSpeed = (float)row.ModiSpeed,
        ModiDistance = (float)row.ModiDistance,
        ModiArrowSpeed = (float)row.ModiArrowSpeed,
        ModiHitInter = (float)row.ModiHitInter,
        ModiHP = (float)row.ModiHP,
        rate = (float)row.rate,
        maxLevel = row.maxLevel,
        value1 = (float)row.value1,
        value2 = (float)row.value2,
        value3 = (float)row.value3,
        value4 = (float)row.value4,
        repel = (float)row.repel,
        arrowScale = (float)row.arrowScale,
        icon = row.icon,
        level = row.level,
        path = row.path,
    };

    /// <summary>The copy that a hero holds: the numbers and the icon, without the texts, the template and the list.</summary>
    public SkillData CopyForHero()
    {
        var copy = (SkillData)MemberwiseClone();
        copy.level = 1;
        copy.ContentID = 0;
        copy.path = "";
        copy.skillList = [];
        return copy;
    }
}
