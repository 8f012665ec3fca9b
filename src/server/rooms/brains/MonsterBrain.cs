/*
 * Fills in the decisions that the base step asks for: WouldFight filters targets, then Think
 * steers the walker, while the base class itself moves, aims and shoots.
 */
namespace Velmoro.Server;

/// <summary>Guards a lair: it fights whoever comes close or hurts it, never strays far, and mends when left alone.</summary>
public sealed class MonsterBrain(Battle battle, Fighter self) : Brain(battle, self)
{
    private const float Territory = 7;
    private const float Leash = 14;
    private const float ClosestApproach = 4.5f;
    private const float StrollRadius = 3;
    private const float StrollChance = 0.1f;
    private const float ShareMendedPerSecond = 0.04f;

    protected override float Reaction => 0.8f;

    protected override float AimErrorAt(Fighter target) => 4;

    public override void Step()
    {
        base.Step();
        // An attacker is remembered for four seconds after its last hit, so shots from afar also
        // hold up mending; from nothing to full takes 25 seconds.
        if (Target is null && Attacker is null)
            Self.Heal(Self.MaxHp * ShareMendedPerSecond * Battle.Delta);
    }

    /// <summary>
    /// Measured from the lair, not the monster: a foe 10 away is ignored until it attacks, then
    /// stays a target up to 14.
    /// </summary>
    protected override bool WouldFight(Fighter foe) =>
        foe.Position.DistanceTo(Self.Lair) < (foe == Attacker || foe == Target ? Leash : Territory);

    protected override float Hesitation() => Random.Between(0, 0.4f);

    protected override void Think()
    {
        if (Self.Monster!.StaysPut)
            return;
        if (Target is not { } target)
        {
            if (Walker.IsIdle && Random.Chance(StrollChance))
                Walker.GoTo(Battle.Terrain.OpenPlace(Random, Self.Lair, StrollRadius));
        }
        else if (Self.Position.DistanceTo(Self.Lair) > Territory
            || DistanceTo(target) < ClosestApproach && HasClearShotAt(target))
        {
            Walker.Stop();
        }
        else
        {
            Walker.GoTo(target.Position);
        }
    }
}
