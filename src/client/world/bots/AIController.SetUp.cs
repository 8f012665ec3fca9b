using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// A new bot's level, score, aim and skills, which follow how far the player has come.
public sealed partial class AIController
{
    private const int FirstBonusLevel = 16;
    private const float LowArenaAimError = 30;

    /// <summary>In the first arena a shot goes at least half its error wide, so that a newcomer is missed unless close.</summary>
    private const float LowArenaAimFloor = 0.5f;
    private const float SearchJitter = 0.2f;

    /// <summary>The skill that only a bot of the top level has.</summary>
    private const ESkillType ChampionSkill = (ESkillType)133;

    /// <summary>The bonus skills of high-level bots.</summary>
    private readonly List<ESkillType> randomSkillList =
    [
        Special_ReboundHit, Special_Vampire, Special_ArrowThrough, Ability_Health, Special_Sniper,
        ArenaHeigh_MagicMushroom, Ability_AllUp, Change_Radial, Melee_Sickle, Change_Shuriken,
    ];

    /// <summary>What this bot may still learn. In the low arena it draws as a player does instead.</summary>
    private List<ESkillType> skillList = [];

    private static int ScoreFor(EAIType tier, int playerLevel, int playerScore)
    {
        int score = tier switch
        {
            EAIType.Common => (int)(Rng.Range(0.1f, 0.5f) * playerScore) + Rng.Range(50, 200),
            EAIType.Middle => (int)(Rng.Range(0.4f, 0.8f) * playerScore) + Rng.Range(100, 300),
            _ => RivalScore(playerLevel, playerScore),
        };
        return score / 10 * 10;
    }

    /// <summary>The top tier keeps close to the player's own score, and eases off in the middle levels.</summary>
    private static int RivalScore(int playerLevel, int playerScore)
    {
        float pressure = playerLevel switch { < 9 => 0.8f, < 18 => 0.4f, _ => 1 };
        float score = Rng.Range(0.4f, 0.8f) * playerScore + playerLevel * Rng.Range(25, 100);
        return (int)(pressure * playerScore * Rng.Range(0.2f, 0.5f) + score) + Rng.Range(200, 1000);
    }

    private void setLevel()
    {
        var player = GameValues.Instance.m_skillController.OrNull();
        int playerLevel = player?.level ?? 1;
        if (Arena == EArenaType.eLow && !AIManager.IsGroupB)
            TuneForLowArena(playerLevel);
        else
            TuneFromTable(playerLevel, player?.totalCount ?? 0);
        aimFloor = Arena == EArenaType.eLow ? LowArenaAimFloor : 0;

        int level = m_skillController.level;
        int picksLeft = level - LearnBonusSkills(level);
        for (; picksLeft > 0 && (Arena == EArenaType.eLow || skillList.Count > 0); picksLeft--)
            Learn(getRandomSkillID());

        if (playerLevel == LevelManager.maxLevel)
        {
            m_playerEvent.hitted *= 0.8f;
            m_playerEvent.hit *= 1.2f;
        }
        m_playerEvent.setPlayerScale(PlayerEvent.ScaleForLevel(level));
    }

    private void TuneForLowArena(int playerLevel)
    {
        (randomAngle, updateTime) = (LowArenaAimError, 1);
        int stage = playerLevel / 8 + 1;
        var (level, tens) = aiType switch
        {
            EAIType.Common => (1, Rng.Range(0, 10)),
            EAIType.Middle => (Rng.Range(2, 4), Rng.Range(100, 200)),
            _ => (Rng.Range(5, 7), Rng.Range(150, 250)),
        };
        m_skillController.level = stage * level;
        m_skillController.totalCount = stage * tens * 10;
    }

    private void TuneFromTable(int playerLevel, int playerScore)
    {
        var row = AIManager.Instance.m_AIAttriList[playerLevel];
        int tier = (int)aiType;
        m_skillController.level = Rng.Range(row.AIMinLevel[tier], row.AIMaxLevel[tier]);
        randomAngle = row.randomAngle[tier];
        updateTime = Arena == EArenaType.eHot ? m_arrowEvent.updateTime : row.shootTime[tier];
        findDistance = row.findDistance;
        findUpdateTime = row.findTime + Rng.Range(-SearchJitter, SearchJitter);
        m_skillController.totalCount = ScoreFor(aiType, playerLevel, playerScore);
    }

    /// <summary>Answers how many of the level's picks they use up.</summary>
    private int LearnBonusSkills(int level)
    {
        if (level is < FirstBonusLevel or > LevelManager.maxLevel)
            return 0;
        bool isChampion = level == LevelManager.maxLevel;
        if (isChampion)
            Learn(ChampionSkill);

        int picks = isChampion ? 3 : 2;
        for (int i = 0; i < picks; i++)
        {
            var skill = Rng.Pick(randomSkillList);
            randomSkillList.Remove(skill);
            Learn(skill);
        }
        return isChampion ? picks + 1 : picks;
    }

    private ESkillType getRandomSkillID() => Arena == EArenaType.eLow ? m_skillController.getRandomV1() : Rng.Pick(skillList);

    private void Learn(ESkillType skill)
    {
        m_skillController.switchSkillType(skill, ELearnSkillType.eLevel);
        removeMaskSkill(skill);
    }

    private void removeMaskSkill(ESkillType skill)
    {
        skillList.Remove(skill);
        if (SkillManager.Instance.m_SkillMask.TryGetValue(skill, out var masked))
            skillList.RemoveAll(masked.Contains);
    }
}
