/*
 * Adapts SeekerBaby to bombs: the base times, aims and follows, and createArrow calls Arm on each
 * bomb just before it moves.
 */
namespace Velmoro.Client;

/// <summary>The seeker that lobs bombs.</summary>
public sealed class BabyBombCircle() : SeekerBaby(0.5f, 0.5f, aimError: 15)
{
    private const float BombSeconds = 3.5f;

    protected override ESkillType Weapon => ESkillType.Change_BombCircle;

    protected override string ShotName => "babyBombCircle";

    protected override float StrayReach => 0;

    protected override bool TurnsOnlyAfterItsShots => true;

    protected override void Tune(SkillData row)
    {
        base.Tune(row);
        // Must follow base.Tune, which reads the period; before it, the draw would span the
        // default of 1.
        shootCurrentTime = Rng.Range(0, shootUpdateTime);
    }

    protected override void Arm(ArrowController shot)
    {
        base.Arm(shot);
        shot.Owner.Add<AutoDestroy>().destroyTime = BombSeconds;
    }
}
