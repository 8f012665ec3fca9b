/*
 * Swaps weapons when ApplyEffect passes on a newly learned type. ApplyWeapon sets the attack mode,
 * gives back the weapons being replaced and loads the new projectile or hand weapon. The new skill
 * is already in m_currentSkillList by then, so the removal methods must skip it. Modifiers of a
 * replaced weapon vanish in the attribute rebuild that ApplyModifiers runs afterwards.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// Taking up a weapon, and giving back the one it replaces.
public sealed partial class SkillController
{
    /// <summary>Set by the charged burst, which then outlasts a change of projectile.</summary>
    private bool bLockAttackMode;

    /// <summary>Gives back every weapon that <paramref name="type"/> replaces.</summary>
    public void removeChange1(ESkillType type)
    {
        // Projectiles and hand weapons exclude each other, so both groups are cleared whichever
        // kind is taken up.
        foreach (var old in SkillGroups.SwappedProjectiles)
            removeOldAndCanRerandom(type, old);
        removeChangeMelee(type);
    }

    /// <summary>Gives back every trajectory that <paramref name="type"/> replaces.</summary>
    public void removeChange2(ESkillType type)
    {
        foreach (var old in SkillGroups.SwappedTrajectories)
            removeOldAndCanRerandom(type, old);
    }

    public void removeChangeMelee(ESkillType type)
    {
        foreach (var old in SkillGroups.SwappedHandWeapons)
        {
            // Melee state is reset only if a hand weapon was really given back.
            if (!removeOldAndCanRerandom(type, old))
                continue;
            m_arrowEvent.isMelee = false;
            m_arrowEvent.meleeType = TYPE_END;
        }
    }

    /// <summary>Moves a held skill back to the offer pool. Its modifiers end; what it did on learning stays.</summary>
    public bool removeOldAndCanRerandom(ESkillType type, ESkillType old)
    {
        // The first test protects the skill just learned; the second keeps an unheld skill from
        // gaining extra weight in the pool.
        if (type == old || !m_currentSkillList.Remove(old))
            return false;
        // The working copy for draws is not touched here; TakeOutOfPool refreshes it at the end of
        // learning.
        addToRandom(old);
        return true;
    }

    private void ApplyWeapon(ESkillType type)
    {
        switch (type)
        {
            case (>= Change_LaserCannon and <= Change_Radial) or Change_Boomerang or (>= Change_FireBall and <= Change_Dumbbell)
                or Change_BombCircle or Change_BombCross or Change_Cross or Change_Javelin or Change_Trap or Change_Crescent
                or Change_BlowArrow or Change_ElectricBall or Change_SnowBall or Change_FireCracker or Change_MonsterFireBall:
                ResetAttackMode();
                removeChange1(type);
                LoadProjectile(type, inHand: type);
                m_playerEvent.checkAnimation();
                break;
            case ChangeTop_gift:
                // The gift replaces nothing: removeChange1 is not called, so the held weapon stays
                // in the list with its modifiers.
                m_playerEvent.arrowTopTypePrivate = type;
                ResetAttackMode();
                LoadProjectile(type, inHand: type);
                break;
            case Change_BigLascon:
                // Set directly, so this mode applies even when the charged burst has locked the
                // attack mode.
                m_arrowEvent.attackType = EAttackType.eXuliAuto;
                removeChange1(type);
                LoadProjectile(type, inHand: type);
                break;
            case Change_Electric:
                m_arrowEvent.attackType = EAttackType.eXuliActive;
                removeChange1(type);
                // Passing the current handType keeps what the hand holds while the projectile
                // changes.
                LoadProjectile(type, inHand: m_arrowEvent.handType);
                break;
            case Melee_Fire or Melee_LightSaber or Melee_Sickle or Melee_GoldenCudgel:
                WieldHandWeapon(type);
                break;
        }
    }

    private void ResetAttackMode()
    {
        if (!bLockAttackMode)
            m_arrowEvent.attackType = EAttackType.eNormal;
    }

    private void LoadProjectile(ESkillType type, ESkillType inHand)
    {
        m_arrowEvent.changHandArrow(inHand);
        m_arrowEvent.changeArrow();
        m_playerEvent.changeArrow(type);
    }

    private void WieldHandWeapon(ESkillType type)
    {
        m_arrowEvent.attackType = EAttackType.eNormal;
        m_arrowEvent.changHandArrow(type);
        // This must precede the two assignments below. When a sickle gives way to a light saber,
        // removeChangeMelee clears isMelee and meleeType, which would otherwise wipe out the new
        // weapon's state.
        removeChange1(type);
        m_arrowEvent.isMelee = true;
        m_arrowEvent.meleeType = type;
        m_playerEvent.checkAnimation();
    }
}
