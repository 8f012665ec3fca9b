namespace Velmoro.Client;

// The tables that all heroes share.
public sealed partial class SkillManager
{
    private const string ShippedTable = "CSV/skill";
    private const string TeamWeights = "CSV/5v5/skillweight";
    private const int FastLevellingGroup = 2;

    /// <summary>The skill table: the shipped one until the server's game configuration replaces it.</summary>
    public Dictionary<ESkillType, SkillData> m_SkillList = [];

    /// <summary>For a skill, those that leave a hero's pool once it is held.</summary>
    public Dictionary<ESkillType, List<ESkillType>> m_SkillMask = [];

    /// <summary>The pools that a hero may draw, each skill repeated by its weight.</summary>
    public Dictionary<int, List<ESkillType>> m_skillWeight = [];

    public Dictionary<int, SkillContent> m_skillContent = [];
    public List<ESkillType> m_AISkillList = [];

    private HashSet<ESkillType>? _effectBullets;

    public void initCSV()
    {
        if (m_SkillList.Count == 0)
            LoadShippedTable();
        m_SkillMask = LoadSkill.getSkillMask("CSV/skillmask");
        m_skillContent = LoadSkill.getSkillContentt("CSV/skillcontent");
        MonsterManager.Instance.updateMonsterList(LoadSkill.getMonstersDictionary());
        m_AISkillList = LoadSkill.getAISkill();
    }

    /// <summary>Loads the weights and the experience curve of the coming match; call it once mode and arena are set.</summary>
    public void updateWeightCSV()
    {
        if (GameLogic.Mode is EModeType.eOneLimited or EModeType.eTeamLimited or EModeType.e5V5Limited or EModeType.eQualifying)
            m_skillWeight = LoadSkill.getSkillWeight(TeamWeights);
        else
            LoadArenaWeights();

        bool fastLevelling = !GameValues.Instance.OnNet && NativeDataManager.Instance.getABTest() == FastLevellingGroup;
        LevelManager.Instance.m_expList = fastLevelling ? LoadSkill.getExpDictionaryb() : LoadSkill.getExpDictionary();
    }

    public SkillData? GetSkillData(ESkillType id) => m_SkillList.GetValueOrDefault(id);

    public SkillData? GetSkillData(int id) => GetSkillData((ESkillType)id);

    /// <summary>Asks the shipped table, because the server's rows carry no <see cref="SkillData.skillList"/>.</summary>
    public bool IsEffectBullet(ESkillType id)
    {
        _effectBullets ??= [.. LoadSkill.getSkillDictionary(ShippedTable).Values
            .Where(row => row.skillList.Count > 0)
            .Select(row => row.type)];
        return _effectBullets.Contains(id);
    }

    internal void LoadShippedTable() => m_SkillList = LoadSkill.getSkillDictionary(ShippedTable);

    internal void LoadArenaWeights() => m_skillWeight = LoadSkill.getSkillWeight(AgeManager.Instance.getSkillWeightPath());
}
