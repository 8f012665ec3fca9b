namespace Velmoro.Client;

/// <summary>How a hero came by a skill; the server keeps one list for each.</summary>
public enum ELearnSkillType
{
    /// <summary>Chosen on the level-up reel.</summary>
    eLevel = 1,

    /// <summary>Any other grant: a skin's own skills, a pickup, a monster's drop.</summary>
    eMonster = 2,
}
