/*
 * Carries out the one-time effects of a newly learned skill. switchSkillType stores the hero's
 * copy in m_currentSkillList, calls ApplyEffect once, and then calls ApplyModifiers, whose rebuild
 * picks up the base values raised here. ApplyEffect offers the skill to a chain of switches that
 * each ignore types they do not name, so one skill can act in several of them. Nothing here is
 * undone when a skill is later given back, except where a replacement overwrites the same field.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// What a skill does at the moment it is learned. A skill that is not named here works through its modifier columns,
// or is looked up by the code that it affects.
public sealed partial class SkillController
{
    /// <summary>
    /// The skill must already be in m_currentSkillList, because some effects look it up there
    /// instead of using the parameter.
    /// </summary>
    private void ApplyEffect(SkillData skill)
    {
        ApplyWeapon(skill.type);
        ApplyVolley(skill.type);
        ApplyShotStyle(skill);
        ApplyRaise(skill);
        ApplyTrait(skill);
        if (m_playerEvent.IsSelf)
            ApplyPlayerOnly(skill);
        // Online, the server's state brings shields, shurikens and pets.
        if (!GameValues.Instance.OnNet)
            AttachCompanion(skill.type);
    }

    /// <summary>
    /// Counts add up over all learned skills: Arrow_Forward followed by Barrage_ForwardTribble
    /// raises forwardCount by 1 + 2 = 3.
    /// </summary>
    private void ApplyVolley(ESkillType type)
    {
        var weapon = m_arrowEvent;
        switch (type)
        {
            // The range patterns follow the numeric order of ESkillType, so a value inserted
            // between the two ends would join this case.
            case Arrow_Forward or Barrage_ForwardDouble or (>= Arrow_Forwardd1 and <= Arrow_Forwardd5) or Arrow_Forwardd6:
                weapon.forwardCount++;
                break;
            case Arrow_Backward or Barrage_BackwardOne or (>= Arrow_Backward1 and <= Arrow_Backward5) or New_Arrow_Backward5:
                weapon.backwardCount++;
                break;
            case Arrow_Continue or Arrow_Continue1 or Arrow_Continue2 or Arrow_Continue3: weapon.continueCount++; break;
            case Arrow_Forward1 or Arrow_Forward45_2: weapon.forward1Count++; break;
            case Arrow_Forward2: weapon.forward2Count++; break;
            case Arrow_Up or Arrow_Up1 or Arrow_Up2: weapon.upCount++; break;
            case Arrow_Down: weapon.downCount++; break;
            case Barrage_ForwardTribble: weapon.forwardCount += 2; break;
            case Barrage_ForwardFour: weapon.forwardCount += 3; break;
            case Barrage_Continue3: weapon.continueCount += 2; break;
        }
    }

    private void ApplyShotStyle(SkillData skill)
    {
        var weapon = m_arrowEvent;
        switch (skill.type)
        {
            case Special_Continue3:
                // The lock keeps ResetAttackMode from ending the charged mode when an ordinary
                // projectile is taken up later.
                bLockAttackMode = true;
                weapon.attackType = EAttackType.eXuliActive;
                // The count is set, not raised: earlier gains are lost, while one Arrow_Continue
                // learned afterwards makes it 4.
                weapon.continueCount = 3;
                weapon.xuliTime = skill.value1;
                break;
            case Barrage_AutoArrow or Barrage_AK47 or Barrage_Gatlin:
                weapon.autoType = skill.type;
                // This is the starting value of the rebuild that follows, which copies it to
                // updateTime and divides by each held ModiHitInter. A value1 of 0.4 with a single
                // modifier of 2 gives 0.2.
                weapon.updateTimeInit = skill.value1;
                break;
            case >= Trajectory_CurveSmall and <= Trajectory_Random:
                // The new trajectory is already held at this point, and removeChange2 skips it and
                // gives back only the others.
                removeChange2(skill.type);
                weapon.trajectory = skill.type;
                break;
            case Scale_Big2Small or Scale_Small2Big or Scale_Random: weapon.scaleType = skill.type; break;
            case Sight_Glass: weapon.changeSightGlass(); break;
            case Attack_DragronDouble: weapon.SetDragonAtkDouble(true); break;
            case Special_ReboundWall: m_playerEvent.reboundCount = 1; break;
            case Special_ArrowThrough: m_playerEvent.arrowThroughWall = true; break;
        }
    }

    /// <summary>
    /// Raises go into the base values, so the rebuild multiplies them too: a base hit of 10 raised
    /// by 5 under a factor of 1.2 gives 18. They stay even if the skill is given back.
    /// </summary>
    private void ApplyRaise(SkillData skill)
    {
        var body = m_playerEvent;
        float amount = skill.value1;
        switch (skill.type)
        {
            // Scale_Big2Small is also handled in ApplyShotStyle, which sets its size curve; here
            // it adds its damage.
            case Ability_AddHit1 or (>= Ability_AddHit2 and <= Ability_AddHit5) or New_Ability_AddHit5 or Scale_Big2Small:
                body.baseHit += amount;
                break;
            case Ability_AddDistance1 or Ability_AddDistance2 or Ability_AddDistance3 or New_Ability_AddDistance3
                or Ability_AddDistance33:
                body.baseDistance += amount;
                break;
            case Ability_AllUp or New_Ability_AllUp:
                body.baseHit += amount;
                body.baseDistance += skill.value2;
                break;
            // This comes on top of the ModiHP column, which ApplyModifiers adds separately when it
            // is not 0.
            case Ability_AddMaxHp1 or (>= Ability_AddMaxHp2 and <= Ability_AddMaxHp5): m_hpCtrl.addMaxHP(amount); break;
            case Ability_AddDefence1 or Ability_AddDefence2 or Ability_AddDefence3: body.baseDefence += amount; break;
            case Ability_ArrowSpeed1 or (>= Ability_ArrowSpeed2 and <= Ability_ArrowSpeed5): body.baseHitSpeed += amount; break;
            case Special_HPDouble or New_Special_HPDouble: body.replyHP += amount; break;
            case Special_ExpUp or New_Special_ExpUp: body.replyExp += amount; break;
            case Special_Crit or New_Special_Crit: body.critRate += amount; break;
            case Special_Vampire: body.vampireRatio += amount; break;
            case Special_KillAddHP: body.killAddHP += amount; break;
        }
    }

    /// <summary>
    /// Most of these are flags or plain assignments, so where two types share a case, the one
    /// learned later decides the value.
    /// </summary>
    private void ApplyTrait(SkillData skill)
    {
        var body = m_playerEvent;
        switch (skill.type)
        {
            case Special_StaticStealth:
                body.staticMiss = true;
                body.show(false);
                break;
            case Special_ReboundHit:
                body.reboundHitRatio = skill.value1;
                ShowThorns();
                break;
            case Special_StaticDefenceUp: ShowStandingShield(); break;
            case Special_ThroughSlow: body.setThroughWall(); break;
            case Special_ThroughBlankG: body.setThroughBlankG(); break;
            case Special_Challenge: body.chanllengeRatio = skill.value1; break;
            // Keyed by skill type, so the three entries stand side by side and do not overwrite
            // one another.
            case Dec_Throw or Dec_Melee or Dec_Trap: body.m_decList[skill.type] = skill.value1; break;
            // The flag alone changes no attribute here; MultiplyBy applies the speed and hit
            // factors while HP is at or below value1.
            case Special_Coward or New_Special_Coward: body.isCoward = true; break;
            case ArenaHeigh_LevelUpHPMax: body.leveluphpmax = true; break;
            case ArenaHeigh_MagicMushroom or ArenaHeigh_SmallMushroom: body.setPlayerScale(body.playerCurrentScale); break;
            case Special_Nail: body.nail = true; break;
            // UpdateBodyNail reads the damage through Held(Get_Nail), so learning must store the
            // skill first, or the nails would get a hit of 0.
            case Get_Nail: UpdateBodyNail(); break;
            case Special_Magnet or New_Special_Magnet: m_eatCtrl.setScale(skill.value1); break;
            // value1 counts health lines, so 2 stands for twice PER_LINE_VALUE.
            case Special_BlueHP: m_hpCtrl.SetBlueHP(skill.value1 * HPController.PER_LINE_VALUE); break;
            case ArenaLow_Medicine: m_hpCtrl.HPReplySlow(); break;
        }
    }

    /// <summary>
    /// The camera and the minimap belong to this client's own player, so another fighter's skill
    /// must not change them.
    /// </summary>
    private void ApplyPlayerOnly(SkillData skill)
    {
        switch (skill.type)
        {
            case Special_Hawkeye1 or Special_Hawkeye2:
                GameValues.Instance.camera.Parent!.Require<CameraManager>().setSniper();
                break;
            case Ability_Speed or Ability_Speed2 or New_Ability_Speed2: m_playerEvent.moveSpeedBase += skill.value1; break;
            case MinMap_BoxSkillShow: MiniMapManager.Instance.isShowBox = true; break;
        }
    }

    /// <summary>
    /// Offline, this runs for every fighter that learns the skill, not just the player.
    /// </summary>
    private void AttachCompanion(ESkillType type)
    {
        switch (type)
        {
            case Get_Shield or Get_Shield1: m_playerEvent.getShield(0); break;
            case Get_Bodyguard or Get_Bodyguard1 or Get_Bodyguard33: m_playerEvent.getShuriken(0); break;
            // Pets are recognised by a test instead of a list of types, so this case comes after
            // the named ones.
            case var _ when BabyBase.IsPet(type): m_playerEvent.createBaby(type); break;
        }
    }
}
