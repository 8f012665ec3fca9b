/*
 * Turns a trigger contact into damage, unless the pet is a remote hero's. Online, a hit on a
 * non-monster is only reported; otherwise hit points drop here, and a kill earns credit offline
 * only. Hitted and the sound follow either way, even when Report notes nothing.
 */
namespace Velmoro.Client;

// It hurts whomever it touches, thrown or not.
public sealed partial class BabyBoomerang : ITriggerListener
{
    private const float LeastDamage = 1;
    private const float ExperiencePerLevel = 10;
    private const int BotScorePerLevel = 100;

    public void WhenTriggerEntered(Collider other)
    {
        if (other.Tag != "Player" || other.Owner == parentPlayer || IsRemote)
            return;

        var victim = other.Require<PlayerEvent>();
        // Defence never absorbs a hit whole: hit 5 against defence 8 still deals 1.
        float damage = MathF.Max(hit - victim.defence, LeastDamage);
        if (m_playerEvent.IsSelf)
            victim.Get<MonsterController>()?.setAttacked();
        if (OnNet && victim.playerType != EPlayerType.eMonster)
            Report(victim, damage);
        else if (victim.m_hpController.reduceHP(damage) && !OnNet)
            CreditKill(victim);

        victim.Hitted(Owner.Euler, m_playerEvent.repel);
        victim.PlayHitSound(byLocalHero: m_playerEvent.IsSelf);
    }

    /// <summary>The server owns a remote hero's hit points, so the hit only goes into the next up-move.</summary>
    private void Report(PlayerEvent victim, float damage)
    {
        bool isSpared = Utils.isMyTeam(parentPlayer, victim.Owner) && !Debugger.team5V5HitSameTeam;
        if (victim.getIsWudi() || isSpared || victim.Get<EnemyMove>() is not { } remote)
            return;
        // Sums up as a negative number: hits of 3 and 4 take it from 0 to -7.
        TempNetData.Instance.enemyHurt -= damage;
        TempNetData.Instance.enemyId = remote.entityId;
    }

    private void CreditKill(PlayerEvent victim)
    {
        if (victim.Get<MonsterController>() is { } monster)
        {
            if (m_playerEvent.IsSelf)
                LevelManager.Instance.addExp(monster.exp);
            MonsterManager.Instance.createNewMonster(monster.type);
        }

        // Monsters reach this too, on top of their own exp. A level 3 victim gives the local hero
        // 30 times replyExp, a bot 300 plus a random extra.
        int level = victim.m_skillController.level;
        if (m_playerEvent.IsSelf)
            LevelManager.Instance.addExp(m_playerEvent.replyExp * ExperiencePerLevel * level);
        else
            m_playerEvent.m_skillController.totalCount += level * BotScorePerLevel + Rng.Range(0, BotScorePerLevel);
    }
}
