/*
 * Fires its beam at the owner's full hitSpeed, which FollowingBaby would halve.
 */
namespace Velmoro.Client;

/// <summary>The escort that fires a beam.</summary>
public sealed class BabyLaserCannon() : EscortBaby(-0.5f, -0.5f)
{
    private const float Muzzle = 0.2f;

    protected override ESkillType Weapon => ESkillType.Change_LaserCannon;

    protected override float ShotSpeed => m_playerEvent.hitSpeed;

    protected override bool ReplaysTimeZero => false;

    protected override void Arm(ArrowController shot)
    {
        // The shot spawns at the pet's own position, so it is raised before it moves.
        shot.Owner.Translate(Vector3.UnitY * Muzzle);
        base.Arm(shot);
    }
}
