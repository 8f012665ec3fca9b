namespace Velmoro.Client;

/// <summary>The skills of one fighter, and the one place where learning a skill changes it.</summary>
public sealed partial class SkillController : Component
{
    /// <summary>The hero's own copy of every skill it holds, in learning order.</summary>
    public readonly OrderedDictionary<ESkillType, SkillData> m_currentSkillList = [];

    /// <summary>Every pick from the reel in order, with repeats, so that its length matches the server's list.</summary>
    public readonly List<ESkillType> m_learnSkillList = [];

    /// <summary>Every other grant in order, with repeats.</summary>
    public readonly List<ESkillType> m_skinSkillList = [];

    public readonly List<ESkillType> m_allLearnList = [];
    public int level = 1;

    /// <summary>The fighter's score in an offline match.</summary>
    public int totalCount;

    private PlayerEvent m_playerEvent = null!;
    private ArrowEvent m_arrowEvent = null!;
    private HPController m_hpCtrl = null!;
    private EatController m_eatCtrl = null!;

    public static bool isWeapon(ESkillType id) => id.IsWeapon();

    public bool Holds(ESkillType id) => m_currentSkillList.ContainsKey(id);

    public SkillData? Held(ESkillType id) => m_currentSkillList.TryGetValue(id, out var skill) ? skill : null;

    public void check() => checkTarget();

    public void checkTarget()
    {
        m_playerEvent = Require<PlayerEvent>();
        m_arrowEvent = Require<ArrowEvent>();
        m_hpCtrl = Require<HPController>();
        m_eatCtrl = Owner.Require<EatController>("box_eat");
        initCurrentList();
        ResetCurrentSkillShow();
    }

    /// <summary>Learns a skill. A skill that is held already is only recorded again; an id without a row is ignored.</summary>
    public void switchSkillType(ESkillType id, ELearnSkillType learnType, bool fromServer = false)
    {
        if (id is <= ESkillType.TYPE_END or >= ESkillType.Type_Over || SkillManager.Instance.GetSkillData(id) is not { } row)
            return;
        if (!id.IsReroll())
        {
            if (!fromServer)
                Upload(id, learnType);
            Record(id, learnType);
        }
        if (Holds(id))
            return;

        var skill = m_currentSkillList[id] = row.CopyForHero();
        ApplyEffect(skill);
        ApplyModifiers(skill);
        TakeOutOfPool(id);
        RefreshEffectBulletSkillID();
    }

    /// <summary>Tells the body the first skill it learned that dresses up its projectiles, or 0.</summary>
    public void RefreshEffectBulletSkillID() =>
        m_playerEvent.EffetBulletSkillID = (int)m_allLearnList.Find(SkillManager.Instance.IsEffectBullet);

    private void Record(ESkillType id, ELearnSkillType learnType)
    {
        if (learnType == ELearnSkillType.eLevel)
        {
            m_learnSkillList.Add(id);
        }
        else
        {
            // The skin's set-up runs only while this list is empty, so it must come before the first other grant.
            if (m_skinSkillList.Count == 0 && m_playerEvent.IsSelf)
                m_playerEvent.initSkinData();
            m_skinSkillList.Add(id);
        }
        m_allLearnList.Add(id);
    }
}
