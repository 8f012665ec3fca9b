using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// The pool that a hero's offers are drawn from, and the draw of the reel's nine cells.
public sealed partial class SkillController
{
    private const int NoWeightRow = -1;
    private const int OfferedAction = 1;

    /// <summary>The offers of the tutorial's first five choices.</summary>
    private static readonly ESkillType[][] TutorialOffers =
    [
        [Get_Shield, Ability_AddMaxHp1, Special_Nail],
        [Arrow_Forward, Arrow_Up, Arrow_Backward],
        [Ability_Speed, Special_ThroughSlow, Special_ArrowThrough],
        [Melee_Sickle, Change_Radial, Melee_LightSaber],
        [Arrow_Continue, Arrow_Forwardd1, Arrow_Up1],
    ];

    /// <summary>The pool: every skill still to be had, repeated by its weight.</summary>
    public readonly List<ESkillType> m_currentSkill = [];

    /// <summary>The copy of the pool that draws use up.</summary>
    private readonly List<ESkillType> m_currentSkillShow = [];

    private readonly ESkillType[] m_ran9 = new ESkillType[SlotMachine.TileCount];

    /// <summary>The key of the weight row that this hero drew.</summary>
    private int skillRandomMix = NoWeightRow;

    /// <summary>Builds the pool from a random weight row, once for each hero.</summary>
    public void initCurrentList()
    {
        if (skillRandomMix != NoWeightRow)
            return;
        skillRandomMix = randomMix();
        m_currentSkill.AddRange(WeightRow);
    }

    public void ResetCurrentSkillShow()
    {
        m_currentSkillShow.Clear();
        m_currentSkillShow.AddRange(m_currentSkill);
    }

    /// <summary>Fills the reel with nine skills of different families, never with three weapons on offer.</summary>
    public void random9()
    {
        ResetCurrentSkillShow();
        var offerCells = SlotMachine.OfferCells;
        for (int cell = 0; cell < m_ran9.Length; cell++)
        {
            bool twoWeapons = cell == offerCells[2] && isWeapon(m_ran9[offerCells[0]]) && isWeapon(m_ran9[offerCells[1]]);
            m_ran9[cell] = twoWeapons ? DrawNonWeapon() : getRandomV1();
            if (m_playerEvent.IsSelf && offerCells.Contains(cell))
                PulvexUtils.reportSkillOp((int)m_ran9[cell], OfferedAction);
        }
        if (GuideManager.Instance.guideStep is eGuideStep.StepThird or eGuideStep.StepFourth)
            ForceTutorialOffers();
    }

    /// <summary>The skill in one cell of the reel.</summary>
    public ESkillType random(int cell) => m_ran9[cell];

    /// <summary>Draws a skill and keeps it and its family from being drawn again until the working copy is reset.</summary>
    public ESkillType getRandomV1()
    {
        if (m_currentSkillShow.Count == 0)
        {
            Log.Error($"'{Owner.Name}' has no skill left to draw.");
            return TYPE_END;
        }
        var id = Rng.Pick(m_currentSkillShow);
        removeTempMask(id);
        return id;
    }

    /// <summary>A monster's ordinary drop: any skill of the pool but a re-roll, or none when there is no such skill.</summary>
    public ESkillType getMonsterV1() => DrawFrom(m_currentSkill, id => !id.IsReroll()) ?? TYPE_END;

    /// <summary>A monster's rare drop. Heroes have no rare pool, so it is an ordinary one.</summary>
    public ESkillType getMonsterV2() => getMonsterV1();

    /// <summary>Puts a skill back into the pool with its full weight.</summary>
    public void addToRandom(ESkillType id) => m_currentSkill.AddRange(WeightRow.Where(entry => entry == id));

    public void removeMaskSkills()
    {
        foreach (var (id, _) in m_currentSkillList)
            removeMaskSkillByIndex(id);
    }

    public void removeMaskSkillByIndex(ESkillType id)
    {
        if (SkillManager.Instance.m_SkillMask.TryGetValue(id, out var masked))
            m_currentSkill.RemoveAll(masked.Contains);
    }

    private IEnumerable<ESkillType> WeightRow => SkillManager.Instance.m_skillWeight.GetValueOrDefault(skillRandomMix) ?? [];

    private static int randomMix()
    {
        var manager = SkillManager.Instance;
        if (manager.m_skillWeight.Count == 0)
            manager.LoadArenaWeights();
        return manager.m_skillWeight.Count == 0 ? 1 : Rng.Pick([.. manager.m_skillWeight.Keys]);
    }

    private static ESkillType? DrawFrom(List<ESkillType> pool, Predicate<ESkillType> allowed) =>
        pool.FindAll(allowed) is { Count: > 0 } candidates ? Rng.Pick(candidates) : null;

    private ESkillType DrawNonWeapon() =>
        DrawFrom(m_currentSkillShow, id => !isWeapon(id) && SkillManager.Instance.GetSkillData(id) != null) ?? getRandomV1();

    private void removeTempMask(ESkillType id)
    {
        var family = id.OfferFamily();
        m_currentSkillShow.RemoveAll(entry => entry.OfferFamily() == family);
    }

    private void ForceTutorialOffers()
    {
        if (TutorialOffers.ElementAtOrDefault(LevelManager.Instance.guideCurrentLevel - 1) is not { } offers)
            return;
        for (int i = 0; i < offers.Length; i++)
            m_ran9[SlotMachine.OfferCells[i]] = offers[i];
    }

    private void TakeOutOfPool(ESkillType learned)
    {
        m_currentSkill.RemoveAll(entry => entry == learned);
        removeMaskSkills();
        ResetCurrentSkillShow();
    }
}
