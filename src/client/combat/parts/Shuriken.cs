/*
 * Turns a trigger contact with a fighter into damage. The owner is looked up among the parents at
 * start, and without one a contact does nothing. Offline the target loses hit points at once and a
 * kill may pay experience; online only the local hero's blade has an effect on them, through a
 * monster's own hit points or a report in TempNetData. The hit reaction and sound follow either
 * way.
 */
namespace Velmoro.Client;

/// <summary>A blade that orbits a fighter. It deals its owner's plain damage, whatever protects the target.</summary>
public sealed class Shuriken : Component, ITriggerListener
{
    private const float OnlineDamage = 10;
    private const float ExperiencePerLevel = 10;

    private PlayerEvent m_playerEvent = null!;

    public void WhenTriggerEntered(Collider other)
    {
        if (other.Tag != "Player" || m_playerEvent == null || isTeamMate(other.Owner))
            return;

        var target = other.Require<PlayerEvent>();
        if (!GameValues.Instance.OnNet)
            cutOffline(target);
        else if (m_playerEvent.IsSelf)
            cutOnline(target);
        target.Hitted(-Owner.Euler, m_playerEvent.repel);
        target.PlayHitSound(byLocalHero: m_playerEvent.IsSelf);
    }

    protected override void WhenStarted() => m_playerEvent = Owner.GetInParents<PlayerEvent>()!;

    /// <summary>
    /// Both modes are tested before the team check, so in any other mode nobody counts as a team
    /// mate.
    /// </summary>
    private bool isTeamMate(SceneObject other) =>
        GameLogic.Mode is EModeType.e5V5Limited or EModeType.eQualifying && Utils.isMyTeam(m_playerEvent.Owner, other);

    private void cutOffline(PlayerEvent target)
    {
        bool died = target.m_hpController.reduceHP(m_playerEvent.hit);
        var monster = target.Get<MonsterController>();
        if (m_playerEvent.IsSelf)
            monster?.setAttacked();
        if (!died)
            return;

        // A slain monster is replaced whoever killed it; experience below is for the local hero
        // alone.
        if (target.playerType == EPlayerType.eMonster && monster != null)
            MonsterManager.Instance.createNewMonster(monster.type);
        if (!m_playerEvent.IsSelf)
            return;
        if (monster != null)
            LevelManager.Instance.addExp(monster.exp);
        // Comes on top of a monster's own exp: a level 3 target with replyExp 1 adds 30.
        LevelManager.Instance.addExp(target.m_skillController.level * ExperiencePerLevel * m_playerEvent.replyExp);
    }

    /// <summary>The server owns a remote hero's hit points, so the cut is only reported, with the next up-move.</summary>
    private void cutOnline(PlayerEvent target)
    {
        if (target.playerType == EPlayerType.eMonster)
        {
            target.m_hpController.reduceHP(m_playerEvent.hit);
            target.Get<MonsterController>()?.setAttacked();
        }
        else if (target.Get<EnemyMove>() is { } remote)
        {
            var report = TempNetData.Instance;
            // With vampireRatio 0.3 and reboundHitRatio 0.1, myHurt rises by 2 while enemyHurt
            // falls by 10.
            report.myHurt += (m_playerEvent.vampireRatio - target.reboundHitRatio) * OnlineDamage;
            report.enemyHurt -= OnlineDamage;
            report.enemyId = remote.entityId;
            (report.enemyX, report.enemyY) = (target.Owner.Position.X, target.Owner.Position.Z);
        }
    }
}
