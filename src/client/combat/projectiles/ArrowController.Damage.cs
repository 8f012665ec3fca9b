/*
 * Turns a projectile's touch on a fighter into damage, health changes, rewards and feedback.
 * handleTrigger runs one hit: it filters out teammates, plays the reaction, takes an amount from
 * DamageTo and passes it to HurtOnline or HurtOffline. Online, a hit between heroes only fills
 * TempNetData, while offline the health of both sides changes at once and a kill leads on to
 * CreditKill. A burst or a sprung trap comes last, because it can remove this projectile.
 */
using static Velmoro.Client.ESkillType;

namespace Velmoro.Client;

// The damage rule and what follows from a hit, offline and online.
public sealed partial class ArrowController
{
    private const float LeastDamage = 5;
    private const float MostDamage = 50;
    private const float MonsterRoomDamageShare = 0.71f;
    private const float EarlyKillSeconds = 300;

    private static EModeType Mode => GameLogic.Mode;

    private bool ShooterExists => parentPlayer != null;

    /// <summary>
    /// m_playerEvent stays null until setPlayer gets a shooter, so the existence test has to come
    /// first.
    /// </summary>
    private bool ShotByLocalHero => ShooterExists && m_playerEvent.IsSelf;

    /// <summary>
    /// For TYPE_END the type does not tell that the shot is a cross, so the look in arrowImageType
    /// decides.
    /// </summary>
    private bool KnocksBack => ShooterExists
        && arrowType is not (Change_Radial or Change_Boomerang or Change_Javelin)
        && !(arrowType == TYPE_END && arrowImageType == Change_Cross);

    private void handleTrigger(PlayerEvent victim)
    {
        // The pattern's "or" binds tighter than &&, so the team test applies to both modes. In
        // other modes a teammate is hit like anyone else.
        if (Mode is EModeType.e5V5Limited or EModeType.eQualifying && Utils.isMyTeam(parentPlayer, victim.Owner))
            return;

        PlayerEffect.Instance.Hitted(victim.Owner);
        victim.Hitted(Owner.Euler, KnocksBack ? m_playerEvent.repel : 0);
        // For a new user a hit only shows the fall and moves the guide on; no damage, burst or
        // trap follows.
        if (UserDataManager.Instance.m_bIsNewUser)
        {
            victim.playFellGround();
            GuideManager.Instance.guide3();
            return;
        }

        float damage = DamageTo(victim);
        victim.lastHittedAngle = Owner.Euler;
        if (GameValues.Instance.OnNet)
            HurtOnline(victim, damage);
        else if (!victim.getIsWudi())
            HurtOffline(victim, damage);

        ShowHit(victim);

        // A melee weapon still carries the type of the fighter's last projectile, whose blast or snap is not its own.
        if (isMelee)
            return;
        TryBurst();
        if (arrowType == Change_Trap)
            SpringTrap();
    }

    private float DamageTo(PlayerEvent victim)
    {
        // With hit 30, defence 5, hitted 1 and a reduction of 0.2 this gives 25 * 0.8 = 20. A
        // defence of 35 would give -4, which the clamp below lifts to 5.
        float damage = (hit - victim.defence) * victim.hitted * (1 - ReductionOf(victim));
        if (Mode is EModeType.eOneUnlimitedNew or EModeType.eOneUnlimitedRoomNew)
            damage *= MonsterRoomDamageShare;
        damage = Math.Clamp(damage, LeastDamage, MostDamage);

        // The nail and level factors come after the clamp, so the result may leave the range of 5
        // to 50: a clamped 5 with a nailRatio of 0.5 ends as 2.5.
        if (arrowType == Change_Radial)
            damage *= victim.nailRatio;
        if (m_skillCtrl.level < victim.m_skillController.level)
            damage *= m_playerEvent.chanllengeRatio;
        return damage;
    }

    /// <summary>The victim's protection against this class of weapon; at most one counts, the melee weapon's first.</summary>
    private float ReductionOf(PlayerEvent victim) =>
        meleeType != TYPE_END && victim.m_decList.TryGetValue(Utils.getSkillDecType(meleeType), out float againstMelee)
            ? againstMelee
            : victim.m_decList.GetValueOrDefault(Utils.getSkillDecType(arrowType));

    /// <summary>The server decides between heroes, so their hits are only written down for the next up-move.</summary>
    private void HurtOnline(PlayerEvent victim, float damage)
    {
        var net = TempNetData.Instance;
        if (!ShotByLocalHero)
        {
            // No other client reports what a monster does, or a shooter that has left.
            bool goesUnreported = m_playerEvent.playerType == EPlayerType.eMonster
                || (!ShooterExists && !m_playerEvent.getIsWudi());
            // myHurt is a signed change for the local hero, so a loss is written as a negative
            // number.
            if (victim.IsSelf && goesUnreported)
                net.myHurt = -damage;
            return;
        }
        if (victim.getIsWudi())
            return;
        // Monsters lose health here at once, and nothing about them goes into TempNetData.
        if (victim.playerType == EPlayerType.eMonster)
        {
            victim.m_hpController.reduceHP(damage);
            victim.Get<MonsterController>()?.setAttacked();
            return;
        }

        // Victims of type eMonster have already returned, so this concerns other fighters with
        // isMonster set. It follows the clamp, so 50 becomes 100.
        if (victim.isMonster && m_arrowEvent.m_bDragonATKDouble)
            damage *= 2;
        // Drain and rebound are netted: 20 damage with a vampireRatio of 0.1 and a reboundHitRatio
        // of 0.25 adds 20 * -0.15 = -3. Both hurts are sums over several hits, while the position
        // kept is that of the latest victim.
        net.myHurt += damage * (vampireRatio - victim.reboundHitRatio);
        net.enemyHurt -= damage;
        if (victim.Get<EnemyMove>() is { } remote)
            net.enemyId = remote.entityId;
        (net.enemyX, net.enemyY) = (victim.Owner.Position.X, victim.Owner.Position.Z);
    }

    private void HurtOffline(PlayerEvent victim, float damage)
    {
        bool killed = victim.m_hpController.reduceHP(damage);
        if (killed && ShooterExists && m_playerEvent.killAddHP > 0)
            m_playerEvent.m_hpController.addHP(m_playerEvent.killAddHP);

        var monster = victim.Get<MonsterController>();
        if (ShotByLocalHero && monster != null)
        {
            monster.setAttacked();
            if (killed)
                LevelManager.Instance.addExp(monster.exp);
        }
        // The replacement has the same type and does not depend on who shot.
        if (killed && victim.playerType == EPlayerType.eMonster && monster != null)
            MonsterManager.Instance.createNewMonster(monster.type);
        if (killed)
            CreditKill(victim);

        if (!ShooterExists)
            return;
        // Both amounts follow the computed damage, even if the victim had less health left, and
        // apply after a killing hit too.
        m_playerEvent.m_hpController.addHP(damage * vampireRatio);
        m_playerEvent.m_hpController.reduceHP(damage * victim.reboundHitRatio);
    }

    private void CreditKill(PlayerEvent victim)
    {
        int level = victim.m_skillController.level;
        // Another shooter gets 100 per level of the victim on its totalCount, but nothing for
        // beating the local hero.
        if (!ShotByLocalHero)
        {
            if (!victim.IsSelf)
                m_skillCtrl.totalCount += level * 100;
            return;
        }

        var conditions = ConditionManager.Instance;
        var arena = UserDataManager.Instance.m_arenaData.arenaList[(int)AgeManager.Instance.arenaType];
        conditions.offLineBeatNum++;
        // The ref lets CountOn change the record's own field. SaveArenaData has to stay after the
        // last count.
        UserArenaOne.CountOn(ref arena.killoffline);
        // Compared before the reward below is added, so that this reward cannot shift currentLevel
        // first.
        if (level > LevelManager.Instance.currentLevel)
        {
            UserArenaOne.CountOn(ref arena.killofflineover);
            conditions.offLineAboveMeBeatNum++;
        }
        if (Clock.Time - GameValues.Instance.enterGameTime < EarlyKillSeconds)
            conditions.offNSBeatNum++;
        UserDataManager.Instance.SaveArenaData();
        LevelManager.Instance.addExp(level * 10);
    }

    private void ShowHit(PlayerEvent victim)
    {
        victim.PlayHitSound(ShotByLocalHero);
        if (isCrit)
            victim.CritAnimation();
        if (ShotByLocalHero || victim.IsSelf)
            GameValues.Instance.cameraShakeAni.OrNull()?.Play("CamShake");
        if (vampireRatio > 0 && parentPlayer != null)
            PlayerEffect.Instance.Vampire(parentPlayer);
    }
}
