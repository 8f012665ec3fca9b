namespace Velmoro.Client;

// Keeping a fighter's skills and level in step with an online room.
public sealed partial class SkillController
{
    private const float MonsterRange = 8;

    /// <summary>Learns what is new in the server's lists, which are keyed by learn type and only ever grow.</summary>
    public void checkNewSkill(IReadOnlyDictionary<int, List<int>> skillLists)
    {
        if (skillLists.Count == 0)
            return;
        foreach (var (key, ids) in skillLists)
        {
            var learnType = (ELearnSkillType)key;
            int known = (learnType == ELearnSkillType.eLevel ? m_learnSkillList : m_skinSkillList).Count;
            for (int i = known; i < ids.Count; i++)
                switchSkillType((ESkillType)ids[i], learnType, fromServer: true);
        }
        if (m_playerEvent.isMonster)
            m_playerEvent.distance = MonsterRange;
    }

    /// <summary>Skills cannot be unlearned, so a monster whose skills the server changed is destroyed to be made anew.</summary>
    public bool isMonsterHaveRebuild(IReadOnlyDictionary<int, List<int>> skillLists)
    {
        if (!m_playerEvent.isMonster || m_currentSkillList.Count == 0)
            return false;
        if (skillLists.Values.Sum(ids => ids.Count) == m_currentSkillList.Count)
            return false;
        EnemyManager.Instance.destoryEnemy(m_playerEvent.eid);
        return true;
    }

    /// <summary>Gives a remote hero its level and the size that goes with it.</summary>
    public void updateLevel(int newLevel)
    {
        if (newLevel == level)
            return;
        level = newLevel;
        m_playerEvent.setPlayerScale(PlayerEvent.ScaleForLevel(level));
    }

    private void Upload(ESkillType id, ELearnSkillType learnType)
    {
        if (!GameValues.Instance.OnNet || !m_playerEvent.IsSelf)
            return;
        TempNetData.Instance.learnSkillId = (int)id;
        TempNetData.Instance.learnSkillType = (int)learnType;
    }
}
