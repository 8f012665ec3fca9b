namespace Velmoro.Client;

/// <summary>One hero skin, a row of "CSV/skin".</summary>
public sealed class SkinItemConfig
{
    /// <summary>The skin's number; its name is the text "skin_name_" followed by it.</summary>
    public int id;
    public string name = "";

    /// <summary>The key of its pictures; its icon is "char_" followed by it.</summary>
    public string skinId = "";

    /// <summary>The maximum hit points, in units of 25.</summary>
    public int hp;

    /// <summary>The skills an offline hero starts with, separated by ";".</summary>
    public string skillIds = "";

    /// <summary>How it is bought: 1 with coins, 2 with diamonds, 4 in the hero event, 5 in the holiday sale.</summary>
    public int buy;
    public int skinPrice;

    /// <summary>The numbers of its unlock conditions, separated by ",".</summary>
    public string unlockConditions = "";

    /// <summary>1 for a normal hero, 2 for a super hero.</summary>
    public int skinType;

    /// <summary>Its place among the heroes on show.</summary>
    public int skinIndex;

    /// <summary>1 marks a new hero.</summary>
    public int skinNew;

    /// <summary>The effect shown when the hero dies; empty for none.</summary>
    public string deathshow = "";

    /// <summary>The height of the hit-point bar above the hero.</summary>
    public float bloodposition;
}
