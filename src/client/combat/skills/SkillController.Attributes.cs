/*
 * Recalculates a fighter's attributes by resetting them to base values and then multiplying in
 * each held skill. Starting over keeps factors from compounding on repeated calls, and lets a
 * skill that has left m_currentSkillList drop out. switchSkillType calls ApplyModifiers after
 * ApplyEffect, so raises to the base values are already in place when the rebuild reads them.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// A fighter's current attributes, always worked out afresh from its base values and the skills it holds.
public sealed partial class SkillController
{
    private const float HotArenaDamageFactor = 0.65f;
    private const float MaxMoveSpeed = 7.5f;

    public void updateBaseAttributes()
    {
        StartFromBaseValues();
        foreach (var (_, skill) in m_currentSkillList)
            MultiplyBy(skill);

        var body = m_playerEvent;
        // The cap follows the product of all skills but precedes the grass factor, which therefore
        // acts on the capped speed.
        body.moveSpeed = Math.Min(body.moveSpeed, MaxMoveSpeed);
        // Leaving the grass divides by this factor, so it has to be there again after the refresh.
        if (body.isGrass)
            body.moveSpeed *= PlayerEvent.SpeedInGrass;
    }

    private void ApplyModifiers(SkillData skill)
    {
        if (skill.ModiHP != 0)
            m_hpCtrl.addMaxHP(skill.ModiHP);
        m_playerEvent.babyAutoShoot();
        updateBaseAttributes();
        m_arrowEvent.updateArrow();
        // This factor and the ModiHP bonus accumulate outside the rebuild, so they must be applied
        // only once for each learned skill.
        m_playerEvent.arrowScale *= skill.arrowScale;
    }

    private void StartFromBaseValues()
    {
        var body = m_playerEvent;
        body.hit = body.baseHit;
        body.distance = body.baseDistance;
        body.defence = body.baseDefence;
        body.hitInter = body.baseHitInter;
        body.hitSpeed = body.baseHitSpeed;
        body.hitted = PlayerEvent.hittedInit * (AgeManager.Instance.arenaType == EArenaType.eHot ? HotArenaDamageFactor : 1);
        body.repel = 1;
        m_arrowEvent.updateTime = m_arrowEvent.updateTimeInit;
        if (body.IsSelf)
            body.updateSpeed();
        else
            body.moveSpeed = body.moveSpeedBase;
    }

    private void MultiplyBy(SkillData skill)
    {
        var body = m_playerEvent;
        body.hit *= skill.ModiHit;
        body.distance *= skill.ModiDistance;
        body.defence *= skill.ModiDefence;
        // Intervals are divided, not multiplied: a modifier of 2 halves the time between hits. The
        // modifier must not be 0.
        body.hitInter /= skill.ModiHitInter;
        m_arrowEvent.updateTime /= skill.ModiHitInter;
        body.hitSpeed *= skill.ModiArrowSpeed;
        body.moveSpeed *= skill.ModiSpeed;
        body.repel *= skill.type is Change_Trap or Change_Crescent ? 0 : skill.repel;

        switch (skill.type)
        {
            // HP is compared only during a rebuild, so crossing the threshold shows at the next
            // one.
            case Special_Coward or New_Special_Coward when m_hpCtrl.HP <= skill.value1:
                body.moveSpeed *= skill.value2;
                body.hit *= skill.value3;
                break;
            case Special_NoBurden or Ability_Armor or ArenaLow_Garment or ArenaLow_Garment1:
                body.hitted *= skill.value1;
                break;
        }
    }
}
