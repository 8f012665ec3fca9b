/*
 * Carries a skill row in types that suit JSON: the enum becomes an int and each float a double.
 * The create here turns a SkillData into a row, and SkillData.create turns it back, so a field
 * added to one class needs a line in both. The skillList stays behind, which leaves it empty after
 * a round trip.
 */
namespace Velmoro.Client;

/// <summary>A skill row as the server's game configuration carries it; the field names are the JSON member names.</summary>
public sealed class SkillData2
{
    public int type;
    public int ContentID;
    public double ModiHit = 1;
    public double ModiDefence = 1;
    public double ModiSpeed = 1;
    public double ModiDistance = 1;
    public double ModiArrowSpeed = 1;
    public double ModiHitInter = 1;
    public double ModiHP;
    public double rate = 1;
    public int maxLevel;
    public double value1;
    public double value2;
    public double value3;
    public double value4;
    public double repel = 1;
    public double arrowScale = 1;
    public string icon = "";
    public int level = 1;
    public string path = "";

    /// <summary>
    /// Widening to double is exact, so the cast back in SkillData.create restores the same float.
    /// </summary>
    public static SkillData2 create(SkillData row) => new()
    {
        type = (int)row.type,
        ContentID = row.ContentID,
        ModiHit = row.ModiHit,
        ModiDefence = row.ModiDefence,
        ModiSpeed = row.ModiSpeed,
        ModiDistance = row.ModiDistance,
        ModiArrowSpeed = row.ModiArrowSpeed,
        ModiHitInter = row.ModiHitInter,
        ModiHP = row.ModiHP,
        rate = row.rate,
        maxLevel = row.maxLevel,
        value1 = row.value1,
        value2 = row.value2,
        value3 = row.value3,
        value4 = row.value4,
        repel = row.repel,
        arrowScale = row.arrowScale,
        icon = row.icon,
        level = row.level,
        path = row.path,
    };
}
