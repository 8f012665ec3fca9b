/*
 * Turns hits into lost shield and hit points, and a fighter's last hit into a death with its
 * earnings. Strike first weighs a raw force against the target's skills, while the public Hurt
 * overloads take an amount as it is. All of them end in the private Hurt, which calls Kill once no
 * hit points are left.
 */
namespace Velmoro.Server;

// Damage, death and what a kill earns.
public sealed partial class Battle
{
    private const float WeakestHit = 5;
    private const float StrongestHit = 50;
    private const float HotArenaDamageFactor = 0.65f;

    public bool CanHurt(Fighter target) => !IsOver && IsOnField(target) && !target.IsProtected(Now);

    /// <summary>A shot of one of the server's own fighters, weighed as a client weighs those of its player.</summary>
    public void Strike(Fighter attacker, Fighter target, float force)
    {
        if (!CanHurt(target))
            return;
        var skills = target.Skills;
        float defence = skills.Sum(SkillIds.Defence) * skills.Factor(skill => skill.ModiDefence);
        float taken = skills.Product(SkillIds.Armour)
            * (attacker.Monster is null ? 1 - skills.Sum(SkillIds.ArrowWard) : 1)
            * (target.IsMoving ? 1 : skills.Product(SkillIds.StandFirm))
            * (Venue.Arena == RoomArena.Hot ? HotArenaDamageFactor : 1);
        // Defence comes off before the factors and the clamp comes last, so a force of 20 against
        // a defence of 30 still does 5.
        float damage = Math.Clamp((force - defence) * taken * Rules.DamageFactor, WeakestHit, StrongestHit);
        Hurt(target, damage, attacker);
        // Thorns go through Hurt rather than Strike, so they are not weighed again or thrown back
        // in turn. They count the full damage, even what a shield absorbed.
        Hurt(attacker, damage * skills.Sum(SkillIds.Thorns), target);
    }

    /// <summary>Takes exactly so much from the shield and then from the hit points, unless the target cannot be hurt.</summary>
    public void Hurt(Fighter target, float damage, Fighter attacker) =>
        Hurt(target, damage, attacker.Monster is null ? Harm.Hero : Harm.Monster, attacker);

    public void Hurt(Fighter target, float damage, Harm cause) => Hurt(target, damage, cause, attacker: null);

    private void Hurt(Fighter target, float damage, Harm cause, Fighter? attacker)
    {
        if (damage <= 0 || !CanHurt(target))
            return;
        // With a shield of 10 and 12 hit points, a damage of 25 leaves 15 past the shield, and so
        // kills.
        float absorbed = MathF.Min(target.Shield, damage);
        target.Shield -= absorbed;
        target.Hp = MathF.Max(target.Hp - (damage - absorbed), 0);
        if (target.Hp == 0)
            Kill(new Death(target, cause, attacker, Now));
        else if (attacker is not null)
            target.Brain?.WhenHurtBy(attacker);
    }

    private void Kill(Death death)
    {
        var victim = death.Victim;
        (victim.Death, victim.IsMoving) = (death, false);
        // Only a hero's kill earns anything; a death without an attacker has no killer to reward.
        if (death is { Cause: Harm.Hero, Killer: { } killer })
            Reward(killer, victim);
        if (victim.Monster is { } kind)
            Pickups.DropSkill(victim.Position, kind.CommonDropChance, kind.RareDropChance);
        else
            Rules.WhenKilled(this, death);
        // Comes last, so that the kill is already counted.
        EndIfDecided();
    }

    private static void Reward(Fighter killer, Fighter victim)
    {
        if (victim.Monster is null)
        {
            killer.Kills++;
            // Compared before Gain below, with the killer's level as it stood at the kill.
            killer.KillsOfBetters += victim.Level > killer.Level ? 1 : 0;
        }
        else
        {
            killer.MonsterKills++;
        }
        killer.Heal(killer.Skills.Sum(SkillIds.HealOnKill));
        killer.Gain(victim.Monster?.Experience ?? victim.Bounty);
    }
}
