namespace Velmoro.Client;

/// <summary>The skill tables and the level-up offer.</summary>
public sealed class SkillManager : Singleton<SkillManager>
{
    // TODO: everything.
    public Dictionary<ESkillType, SkillData> m_SkillList = [];

    public SceneObject SkillObject = null!;

    public Dictionary<int, SkillContent> m_skillContent = [];

    public bool isFirstChoose;

    public void onStart() { }

    public void initCSV() { }

    public void reset() { }

    public void clear() { }
}
